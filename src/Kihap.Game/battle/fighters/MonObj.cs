namespace Kihap.Game;

/// <summary>Any enemy. It waits for the hero, flinches, strikes back if it may, and pays its rewards the moment it falls.</summary>
public sealed partial class MonObj : Obj
{
    public const string Tag = "enemy";

    private const string SundoEscalation = "11";

    /// <summary>How far the two triggers are left overlapping, so that the contact holds.</summary>
    private const double Overlap = 0.01;

    /// <summary>A long prop is already in view where an enemy starts, so the enemy fades in.</summary>
    private const double AppearSeconds = 0.2;

    /// <summary>The hero, once she has reached this enemy.</summary>
    private Damage? targetDmg;

    private bool isAttack;
    private bool isPossilbeAttack;
    private bool isStopAll;
    private double curCool;

    public str_Battle bttleStat { get; private set; }
    public Damage dmg => field ??= Node.Get<Damage>();

    /// <summary>The Old Master's attack effect.</summary>
    public SkeletonCon? sunEff { get; init; }

    public void SetMon(bool isPAtack, str_Battle stats, string skinName)
    {
        (targetDmg, curCool) = (null, 0);
        isStopAll = isAttack = false;
        isPossilbeAttack = isPAtack;
        bttleStat = stats;
        if (Director.stageType != en_Stage.SUNDO)
        {
            sk.SetSkin(skinName);
        }

        sunEff?.Hidden();
        Node.Alpha = 0;
        Node.TweenAlpha(1, AppearSeconds);
        ReturnToIdle();
        dmg.SetUp(stats.hp, Damage.Enemy);
    }

    /// <summary>It attacks no more.</summary>
    public void SetFalse() => isPossilbeAttack = false;

    /// <summary>It ignores everything until it is armed again.</summary>
    public void StopAll() => isStopAll = true;

    public override void StateChanger(CHARSTATE state)
    {
        if (state == curState || isStopAll || state == CHARSTATE.DEFAULT)
        {
            return;
        }

        curState = state;
        switch (state)
        {
            case CHARSTATE.IDLE:
                sk.Play(Idle, loop: true);
                break;
            case CHARSTATE.HIT when !isAttack && !dmg.isDead:
                sk.Play("hit_0", loop: false);
                break;
            case CHARSTATE.ATTACK:
                Attack();
                break;
            case CHARSTATE.DEATH:
                Die();
                break;
        }
    }

    /// <summary>The hero has lost: a living enemy lowers its fists, and one that was falling is gone.</summary>
    internal void StandDown()
    {
        SetFalse();
        StateChanger(CHARSTATE.IDLE);
        Node.Active = !dmg.isDead;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Node.Get<Trigger>().Entered += Meet;
    }

    protected override void Update(double delta)
    {
        if (isStopAll || !isPossilbeAttack || isAttack || dmg.isDead || targetDmg is null)
        {
            return;
        }

        curCool += delta;
        if (curCool >= bttleStat.coolTime)
        {
            curCool = 0;
            Attack();
        }
    }

    protected override void HandleEvent(string name)
    {
        if (isStopAll)
        {
            return;
        }

        switch (name)
        {
            case "ehit" or "dhit":
                Strike("darkhit");
                break;
            case "sundohit":
                Strike("monhit");
                bttleStat = bttleStat with { power = Lib.TimesBiginteger(bttleStat.power, SundoEscalation) };
                break;
            case "hitend":
                StateChanger(CHARSTATE.IDLE);
                break;
            case "end" when targetDmg is { isDead: false } && !dmg.isDead:
                isAttack = false;
                ReturnToIdle();
                break;
            case "death":
                FinishDying();
                break;
        }
    }

    /// <summary>An attack does not change the state, so the idle animation must be started even when the state is idle already.</summary>
    private void ReturnToIdle()
    {
        curState = CHARSTATE.DEFAULT;
        StateChanger(CHARSTATE.IDLE);
    }

    private void Meet(Trigger other)
    {
        if (other.Tag == PlayerObj.Tag)
        {
            targetDmg = other.Node.Get<Damage>();

            // A long frame at speed carries the enemy into the hero, or past her.
            Node.Position += new Vec2(other.WorldBox.MaxX - Node.Get<Trigger>().WorldBox.MinX - Overlap, 0);
        }
    }

    private void Attack()
    {
        isAttack = true;
        var stage = Director.stageType;
        sk.Play(stage == en_Stage.BOSSTOUR ? "bossatk" : "atk_0", loop: false);
        if (stage == en_Stage.SUNDO && sunEff is not null)
        {
            Play("sundo_atk");
            sunEff.Node.Active = true;
            sunEff.StartAnim("sundoatkef", ["end"], () => sunEff.Node.Active = false);
        }
        else if (stage is en_Stage.BOSSTOUR or en_Stage.DARKBOSS)
        {
            Play("darkboss_atk");
        }
    }

    private void Strike(string effect)
    {
        targetDmg?.MakeEff(effect);
        targetDmg?.TakeDamage(bttleStat.power, isCritical: false, Damage.Player);
    }

    /// <summary>What an enemy is armed with: one hit's damage, and the seconds between its attacks.</summary>
    public readonly record struct str_Battle(string hp, string power = "0", float coolTime = 0, float atkSpeed = 1);
}
