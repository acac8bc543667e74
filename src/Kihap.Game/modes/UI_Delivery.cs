/*
 * Shows a dialog of one heading, with CloseMe as its close action.
 */
namespace Kihap.Game;

// PENDING
public sealed class UI_Delivery : Popup
{
    protected override IElement Layout() => Dialog(null, CloseMe, Heading());
}
