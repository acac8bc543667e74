/*
 * Lays out an empty area and ignores the card passed to SelectPause.
 */
namespace Kihap.Game;

// PENDING
public sealed class UI_SlotCon : View
{
    public void SelectPause(int card) { }
    protected override IElement Layout() => Area();
}
