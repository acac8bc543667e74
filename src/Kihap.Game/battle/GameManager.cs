namespace Kihap.Game;

// PENDING
public sealed class GameManager : SingleTon<GameManager>
{
    public NewManager nwManger = null!;
}
