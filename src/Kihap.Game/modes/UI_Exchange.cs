/*
 * Gives its base the key "exchange", shows an empty area and redraws nothing.
 */
namespace Kihap.Game;

// PENDING
public sealed class UI_Exchange() : UI_Content("exchange")
{
    public override void ReSetUII() { }
    protected override IElement Layout() => Area();
}
