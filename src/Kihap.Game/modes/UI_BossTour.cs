/*
 * Gives its base the key "bosstour", shows an empty area and redraws nothing.
 */
namespace Kihap.Game;

// PENDING
public sealed class UI_BossTour() : UI_Content("bosstour")
{
    public override void ReSetUII() { }
    protected override IElement Layout() => Area();
}
