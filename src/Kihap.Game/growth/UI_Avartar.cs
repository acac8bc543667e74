/*
 * Shows an empty area; a refresh has nothing to redraw.
 */
namespace Kihap.Game;

// PENDING
public sealed class UI_Avartar() : UI_Content("avartar")
{
    public override void ReSetUII() { }
    protected override IElement Layout() => Area();
}
