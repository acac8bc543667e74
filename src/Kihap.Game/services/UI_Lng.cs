/*
 * Shows a dialog holding a heading alone, dismissed through CloseMe.
 */
namespace Kihap.Game;

// PENDING
public sealed class UI_Lng : Popup
{
    protected override IElement Layout() => Dialog(null, CloseMe, Heading());
}
