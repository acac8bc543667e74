/*
 * A content screen keyed "ulti", with an empty area and nothing to refresh.
 */
namespace Kihap.Game;

// PENDING
public sealed class UI_Ulti() : UI_Content("ulti")
{
    public override void ReSetUII() { }
    protected override IElement Layout() => Area();
}
