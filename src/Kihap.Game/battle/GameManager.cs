namespace Kihap.Game;

// PENDING
public sealed class GameManager : SingleTon<GameManager>
{
    public NewManager nwManger = null!;
    public en_Stage stageType = en_Stage.NOR;
    public DelObj delObj = null!;
}
