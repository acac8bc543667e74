/*
 * Accepts a button key and does nothing with it.
 */
namespace Kihap.Game;

// PENDING
public sealed class NewManager : GameComponent
{
    public void CheckBigButton(string key) { }
}
