/*
 * Opens a dialog holding just a heading, whichever card is passed.
 */
namespace Kihap.Game;

// PENDING
public sealed class UI_ComposePop : Popup
{
    public void SetFirstUI(int card) => Open();
    protected override IElement Layout() => Dialog(null, CloseMe, Heading());
}
