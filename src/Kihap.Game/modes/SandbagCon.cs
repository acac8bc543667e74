namespace Kihap.Game;

// PENDING
public sealed class SandbagCon : GameComponent
{
    public void AllReset() { }
}
