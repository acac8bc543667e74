/*
 * Lays out an empty area, and refreshing it does nothing.
 */
namespace Kihap.Game;

// PENDING
public sealed class UI_Pakage() : UI_Content("pakage")
{
    public override void ReSetUII() { }
    protected override IElement Layout() => Area();
}
