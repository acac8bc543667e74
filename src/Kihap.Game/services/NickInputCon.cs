/*
 * Accepts a call to open and does nothing.
 */
namespace Kihap.Game;

// PENDING
public sealed class NickInputCon : GameComponent
{
    public void Open() { }
}
