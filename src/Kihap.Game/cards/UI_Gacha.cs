/*
 * Lays out an empty area as the "gacha" content.
 */
namespace Kihap.Game;

// PENDING
public sealed class UI_Gacha() : UI_Content("gacha")
{
    public override void ReSetUII() { }
    protected override IElement Layout() => Area();
}
