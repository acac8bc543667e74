/*
 * Opens a heading-only dialog; the card overload forwards to the parameterless Open.
 */
namespace Kihap.Game;

// PENDING
public sealed class UI_EnchantPop : Popup
{
    public void Open(int card) => Open();
    protected override IElement Layout() => Dialog(null, CloseMe, Heading());
}
