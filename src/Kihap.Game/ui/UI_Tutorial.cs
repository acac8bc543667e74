/*
 * A popup with a bare heading, closed through CloseMe.
 */
namespace Kihap.Game;

// PENDING
public sealed class UI_Tutorial : Popup
{
    protected override IElement Layout() => Dialog(null, CloseMe, Heading());
}
