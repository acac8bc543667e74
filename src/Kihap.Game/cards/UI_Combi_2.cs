/*
 * Lays out an empty area as the "combi_2" content.
 */
namespace Kihap.Game;

// PENDING
public sealed class UI_Combi_2() : UI_Content("combi_2")
{
    public override void ReSetUII() { }
    protected override IElement Layout() => Area();
}
