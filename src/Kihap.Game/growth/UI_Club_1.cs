/*
 * Shows an empty area; a refresh has nothing to redraw.
 */
namespace Kihap.Game;

// PENDING
public sealed class UI_Club_1() : UI_Content("club_1")
{
    public override void ReSetUII() { }
    protected override IElement Layout() => Area();
}
