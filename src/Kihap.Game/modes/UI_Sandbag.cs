/*
 * Gives its base the key "sandbag", shows an empty area and redraws nothing.
 */
namespace Kihap.Game;

// PENDING
public sealed class UI_Sandbag() : UI_Content("sandbag")
{
    public override void ReSetUII() { }
    protected override IElement Layout() => Area();
}
