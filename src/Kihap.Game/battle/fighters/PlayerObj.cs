/*
 * Drives the hero through walking, contact and fighting. Meet stores the touched enemy's Damage
 * and reports FIGHT; the ATTACK state then plays the current slot's technique, whose animation
 * events deal the damage and, at its end, move to the next slot and attack again while the target
 * lives. Companions are passed each accepted state change and told of each technique. The target,
 * the slot index and the stop flag are shared by these steps, and SetPlayer must clear the stop
 * flag before she acts again after StopAllAction.
 */
namespace Kihap.Game;

/// <summary>The hero. From her contact with an enemy she plays the technique of each open slot in turn until it falls.</summary>
public sealed class PlayerObj(DragonObj dragon, SientistObj scientist, Node aura) : Obj
{
    public const string Tag = "Player";

    private const float DashSpeed = 1.5f;

    private static readonly string[] HitSounds = ["hit_0", "hit_1", "hit_2"];

    private readonly MemberObj[] members = [dragon, scientist];

    /// <summary>The last technique reached its end.</summary>
    private bool isEndIn = true;

    /// <summary>
    /// While set, state changes, animation events, contacts and walking are all ignored; SetPlayer
    /// clears it.
    /// </summary>
    private bool isAllActionStop;

    public DragonObj drObj => dragon;
    public SientistObj stObj => scientist;
    public Damage dmg => field ??= Node.Get<Damage>();

    /// <summary>The enemy being fought; absent until the first contact of a stage.</summary>
    public Damage? targetDmg { get; private set; }

    /// <summary>
    /// Position in Save.eq_List of the technique to play next or now. SetPlayer does not reset it,
    /// so the rotation carries over from one enemy to the next.
    /// </summary>
    public int curSkillIndex { get; private set; }

    /// <summary>She walks by herself. In play she stands still and the field scrolls.</summary>
    public bool isMove { get; set; }

    /// <summary>The scientist's buff, which shows as an aura.</summary>
    public bool isStActive
    {
        // The aura node's active flag is the only record of the buff, so switching the node also
        // changes the critical chance.
        get => aura.Active;
        set => aura.Active = value;
    }

    private EqipKv Slot => Save.eq_List[curSkillIndex];

    private IEnumerable<MemberObj> OpenMembers => members.Where(static member => member.IsOpen);

    /// <summary>Readies her for the next enemy.</summary>
    public void SetPlayer()
    {
        isAllActionStop = false;
        dmg.SetUp(Core.btStat.hp, Damage.Player);
        ReOpenMember();
        SetSkin();
    }

    public void SetSkin() => sk.SetSkin(Core.GetAvNm_2());

    /// <summary>
    /// Goes further than ReOpenMember, which just switches nodes: Open also ends a member's running
    /// skill, zeroes its attack count and gives it the hero's present state.
    /// </summary>
    public void OpenMember()
    {
        ReOpenMember();
        foreach (var member in OpenMembers)
        {
            member.Open();
        }
    }

    public void ChangeSkinOfMember()
    {
        foreach (var member in OpenMembers)
        {
            member.UpdateSkin();
        }
    }

    /// <summary>She ignores everything until she is readied again.</summary>
    public void StopAllAction()
    {
        isAllActionStop = true;
        Send(Channel.Game, Message.StopMove);
    }

    public void MoveToFightPos()
    {
        StateChanger(CHARSTATE.WALK);
        // Sets the flag unless she is stopped, and leaves one that is already set alone.
        isMove |= !isAllActionStop;
    }

    /// <summary>In percent.</summary>
    public float GetCriChance() => Core.btStat.criChance + (isStActive ? scientist.CriticalBonus : 0);

    public override void StateChanger(CHARSTATE state)
    {
        // HIT is dropped here, so a blow never interrupts her technique.
        if (state == curState || isAllActionStop || state is CHARSTATE.HIT or CHARSTATE.DEFAULT)
        {
            return;
        }

        curState = state;
        // Members must hear of the state before she acts on it: the dragon's Enter marks it ready,
        // and Attack below may start its skill at once through UpdateCount.
        foreach (var member in OpenMembers)
        {
            member.StateChanger(state);
        }

        switch (state)
        {
            case CHARSTATE.WALK:
                Walk();
                break;
            case CHARSTATE.ATTACK:
                Attack();
                break;
            default:
                sk.Play(state == CHARSTATE.DEATH ? "death" : Idle, loop: true);
                break;
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Node.Get<Trigger>().Entered += Meet;
        sk.Play(Idle, loop: true);
    }

    protected override void OnStart() => OpenMember();

    /// <summary>
    /// Forgets the enemy, so that events of a later stage cannot strike the last one.
    /// </summary>
    protected override void OnDisable() => targetDmg = null;

    protected override void Update(double delta)
    {
        if (isMove && !isAllActionStop)
        {
            Node.LocalPosition += new Vec2(Core.btStat.moveSpeed * delta, 0);
        }
    }

    protected override void HandleEvent(string name)
    {
        if (isAllActionStop)
        {
            return;
        }

        switch (name)
        {
            // Effect and sound only; the health is taken by the damage events below.
            case "nhit" when targetDmg is not null:
                targetDmg.MakeEff("charhit", lowest: 0.3, highest: 1);
                targetDmg.TakeHit();
                Play(HitSounds[Lib.GetRanIntValue(0, HitSounds.Length)]);
                break;
            case "ndmg" or "codmg" or "spdmg" or "spspdmg":
                TakeDmg();
                break;
            case "nend" or "coend" or "spend" or "spspend":
                EndTechnique();
                break;
            case "death":
                // The animation loops; the verdict lets only the first fall of a fight count.
                Director.StateChanger(GAMESTATE.FAILSTAGE);
                break;
        }
    }

    private void ReOpenMember() => Array.ForEach(members, static member => member.Node.Active = member.IsOpen);

    private void Meet(Trigger other)
    {
        // A contact during a technique is ignored, so the target cannot change in the middle of a
        // fight.
        if (other.Tag == MonObj.Tag && !isAllActionStop && curState is not (CHARSTATE.ATTACK or CHARSTATE.DEATH))
        {
            // Set before FIGHT is reported, so whatever reacts to it already finds a target.
            targetDmg = other.Node.Get<Damage>();
            StateChanger(CHARSTATE.IDLE);
            Director.StateChanger(GAMESTATE.FIGHT);
        }
    }

    private void Walk()
    {
        // A technique that the walk cuts short has still had its turn.
        if (!isEndIn)
        {
            IndexUpdate();
        }

        // The skeleton keeps its time scale between animations, so Walk and Attack each set their
        // own.
        sk.TimeScale = Core.btStat.moveSpeed;
        sk.Play(Core.btStat.moveSpeed >= DashSpeed ? "dash_0" : "walk_0", loop: true);
    }

    /// <summary>
    /// StateChanger starts the first technique of a fight; EndTechnique calls this directly for the
    /// rest, because a change to ATTACK would be ignored while that is already the state.
    /// </summary>
    private void Attack()
    {
        isEndIn = false;
        sk.TimeScale = Core.btStat.atkSpeed;
        sk.Play(Save.KvList[Slot.eq_Number].aniNm, loop: false);
        Send(Channel.SlotInUse, curSkillIndex.ToString());
        foreach (var member in OpenMembers)
        {
            member.UpdateCount();
        }
    }

    private void TakeDmg()
    {
        var isCritical = Lib.TrueFalsePer(GetCriChance());
        var isSundo = Director.stageType == en_Stage.SUNDO;
        // A critical hit takes precedence: it uses criPower as it stands, and the SUNDO adjustment
        // applies to ordinary hits alone.
        var amount = isCritical ? Slot.criPower : isSundo ? Core.GetSundoMinusDmgPer(Slot.power) : Slot.power;
        targetDmg?.TakeDamage(amount, isCritical, isSundo ? Damage.Sundo : Damage.Enemy);
    }

    private void EndTechnique()
    {
        // Must come before Attack, which reads the slot through the index.
        IndexUpdate();
        if (targetDmg is { isDead: false })
        {
            Attack();
        }
        else
        {
            StateChanger(CHARSTATE.IDLE);
        }
    }

    private void IndexUpdate()
    {
        isEndIn = true;
        // With three open slots the index runs 0, 1, 2, 0; with one it stays at 0. An index beyond
        // the open count also returns to 0. Counting works as a bound only while the open slots
        // come first in the list.
        curSkillIndex = curSkillIndex < Save.eq_List.Count(static slot => slot.isOpen) - 1 ? curSkillIndex + 1 : 0;
    }
}
