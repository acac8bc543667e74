/*
 * Lays out an empty area as the "enchant" content.
 */
namespace Kihap.Game;

// PENDING
public sealed class UI_Enchant() : UI_Content("enchant")
{
    public override void ReSetUII() { }
    protected override IElement Layout() => Area();
}
