/*
 * A content screen keyed "superulti", with an empty area and nothing to refresh.
 */
namespace Kihap.Game;

// PENDING
public sealed class UI_SpUlti() : UI_Content("superulti")
{
    public override void ReSetUII() { }
    protected override IElement Layout() => Area();
}
