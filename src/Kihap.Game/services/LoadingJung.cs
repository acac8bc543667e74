/*
 * Shows a dialog with just a heading, closed through CloseMe.
 */
namespace Kihap.Game;

// PENDING
public sealed class LoadingJung : Popup
{
    protected override IElement Layout() => Dialog(null, CloseMe, Heading());
}
