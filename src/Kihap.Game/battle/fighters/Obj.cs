namespace Kihap.Game;

/// <summary>Anyone on the battlefield: a skeleton driven by a small state machine, which leaves when the stage changes.</summary>
public abstract class Obj : GameComponent
{
    protected const string Idle = "idle_0";

    public Skeleton sk => field ??= Node.Get<Skeleton>();

    public CHARSTATE curState { get; protected set; }

    protected static GameManager Director => GameManager.Instance;

    public abstract void StateChanger(CHARSTATE state);

    protected override void OnCreate()
    {
        sk.Event += HandleEvent;
        Listen(Channel.Game, Listner);
    }

    /// <summary>A named event of the playing animation. These events are what moves a fight along.</summary>
    protected abstract void HandleEvent(string name);

    private void Listner(Node sender, string message)
    {
        if (message == Message.ChangeStage)
        {
            StateChanger(CHARSTATE.IDLE);
            Node.Active = false;
        }
    }
}
