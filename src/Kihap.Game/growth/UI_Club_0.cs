/*
 * Lays out an empty area, and refreshing it does nothing.
 */
namespace Kihap.Game;

// PENDING
public sealed class UI_Club_0() : UI_Content("club_0")
{
    public override void ReSetUII() { }
    protected override IElement Layout() => Area();
}
