/*
 * The buff content page, with an empty area as its layout.
 */
namespace Kihap.Game;

// PENDING
public sealed class UI_Buff() : UI_Content("buff")
{
    public override void ReSetUII() { }
    protected override IElement Layout() => Area();
}
