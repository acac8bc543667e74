/*
 * Shows an empty area; a refresh has nothing to redraw.
 */
namespace Kihap.Game;

// PENDING
public sealed class UI_Book() : UI_Content("book")
{
    public override void ReSetUII() { }
    protected override IElement Layout() => Area();
}
