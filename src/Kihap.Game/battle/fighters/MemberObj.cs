namespace Kihap.Game;

/// <summary>A companion. It follows the hero's state, and rolls for its skill at every third of her attacks.</summary>
public abstract class MemberObj(int index) : Obj
{
    private int myCheckCount;

    public bool IsOpen => Record.isOpen;

    /// <summary>Its skill is under way.</summary>
    public bool isActivated { get; protected set; }

    protected Memeber Record => Save.memberList[index];

    protected PlayerObj plObj => field ??= Node.InParents<PlayerObj>()!;

    /// <summary>Which of its three forms it has grown into.</summary>
    public int GetNumber() => Members.Look(Record);

    /// <summary>The length of a burst in this form: 3, 6 or 12.</summary>
    public int GetChangeableVal() => Members.Breaths(Record);

    public virtual void Open()
    {
        isActivated = false;
        myCheckCount = 0;
        UpdateSkin();
        StateChanger(plObj.curState);
    }

    public void UpdateSkin() => sk.SetSkin($"pet_{GetNumber()}");

    /// <summary>Counts one of the hero's attacks.</summary>
    public virtual void UpdateCount()
    {
        if (isActivated || ++myCheckCount < FixedData.MEM_CHECKCOUNT)
        {
            return;
        }

        myCheckCount = 0;
        if (Lib.TrueFalsePer(Core.GetMemActiveRatio()))
        {
            StartSkill();
            isActivated = true;
        }
    }

    public sealed override void StateChanger(CHARSTATE state)
    {
        if (state != curState && state is not (CHARSTATE.HIT or CHARSTATE.DEFAULT))
        {
            curState = state;
            Enter(state);
        }
    }

    protected override void OnEnable()
    {
        curState = CHARSTATE.IDLE;
        sk.Play(Idle, loop: true);
    }

    protected abstract void Enter(CHARSTATE state);

    protected abstract void StartSkill();
}
