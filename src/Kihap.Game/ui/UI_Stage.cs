/*
 * A popup with a bare heading; FirstOpenSetUp simply opens it.
 */
namespace Kihap.Game;

// PENDING
public sealed class UI_Stage : Popup
{
    public void FirstOpenSetUp() => Open();
    protected override IElement Layout() => Dialog(null, CloseMe, Heading());
}
