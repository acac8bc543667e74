/*
 * Lays out an empty area as the "combi_1" content.
 */
namespace Kihap.Game;

// PENDING
public sealed class UI_Combi_1() : UI_Content("combi_1")
{
    public override void ReSetUII() { }
    protected override IElement Layout() => Area();
}
