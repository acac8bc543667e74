/*
 * Shows an empty area; a refresh has nothing to redraw.
 */
namespace Kihap.Game;

// PENDING
public sealed class UI_Gold() : UI_Content("gold")
{
    public override void ReSetUII() { }
    protected override IElement Layout() => Area();
}
