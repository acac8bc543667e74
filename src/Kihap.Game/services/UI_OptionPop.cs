/*
 * Opens as a dialog with its heading, closing through CloseMe.
 */
namespace Kihap.Game;

// PENDING
public sealed class UI_OptionPop : Popup
{
    protected override IElement Layout() => Dialog(null, CloseMe, Heading());
}
