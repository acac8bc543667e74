/*
 * A view with an empty area, whose set-up does nothing.
 */
namespace Kihap.Game;

// PENDING
public sealed class UI_RoomDisplayBtm : View
{
    public void SetUp() { }
    protected override IElement Layout() => Area();
}
