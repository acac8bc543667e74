/*
 * Gives its base the key "sundo", shows an empty area and redraws nothing.
 */
namespace Kihap.Game;

// PENDING
public sealed class UI_Sundo() : UI_Content("sundo")
{
    public override void ReSetUII() { }
    protected override IElement Layout() => Area();
}
