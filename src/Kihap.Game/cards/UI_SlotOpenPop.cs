/*
 * SetUI opens a dialog holding one heading, and uses neither of its arguments.
 */
namespace Kihap.Game;

// PENDING
public sealed class UI_SlotOpenPop : Popup
{
    public void SetUI(int slot, Action action) => Open();
    protected override IElement Layout() => Dialog(null, CloseMe, Heading());
}
