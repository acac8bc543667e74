/*
 * Shows an empty area; a refresh has nothing to redraw.
 */
namespace Kihap.Game;

// PENDING
public sealed class UI_Sience() : UI_Content("scientist")
{
    public override void ReSetUII() { }
    protected override IElement Layout() => Area();
}
