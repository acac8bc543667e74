/*
 * Lays out an empty area as the "basic" content.
 */
namespace Kihap.Game;

// PENDING
public sealed class UI_Basic() : UI_Content("basic")
{
    public override void ReSetUII() { }
    protected override IElement Layout() => Area();
}
