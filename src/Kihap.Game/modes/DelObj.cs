namespace Kihap.Game;

// PENDING
public sealed class DelObj : GameComponent
{
    public void OnDisableMe() { }
}
