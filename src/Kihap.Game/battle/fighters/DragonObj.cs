/*
 * Breathes at the hero's target in a loop that its own animation keeps going: Attack plays
 * "atk_0", whose "hit" event deals the damage and whose "end" event calls Attack again. The loop
 * starts from StartSkill, or from Enter when the hero attacks while a burst is still open, and
 * Attack refuses once a walk has cleared the ready flag.
 */
namespace Kihap.Game;

/// <summary>The dragon. Once its skill starts it keeps breathing at the hero's target until she walks on.</summary>
public sealed class DragonObj() : MemberObj(Members.Dragon)
{
    private int attackCounter;

    /// <summary>The hero is in a fight.</summary>
    private bool isReadyToAttak;

    public string GetPower() => Lib.CalPercentToString(Core.btStat.power, Record.val);

    protected override void Enter(CHARSTATE state)
    {
        if (state != CHARSTATE.ATTACK)
        {
            // Idling keeps the flag as it was; walking clears it, so a late "end" event cannot
            // start another breath.
            isReadyToAttak &= state != CHARSTATE.WALK;
            sk.Play(Idle, loop: true);
            return;
        }

        isReadyToAttak = true;
        if (isActivated)
        {
            Attack();
        }
        else
        {
            StateChanger(CHARSTATE.IDLE);
        }
    }

    protected override void StartSkill() => Attack();

    protected override void HandleEvent(string name)
    {
        if (name == "hit" && plObj.targetDmg is { isDead: false } target)
        {
            target.MakeEff($"dragonhit{GetNumber()}");
            target.TakeDamage(GetPower(), isCritical: false, Damage.Dragon);
        }
        else if (name == "end")
        {
            Attack();
        }
    }

    private void Attack()
    {
        if (!isReadyToAttak)
        {
            return;
        }

        Play("dragon_atk");
        sk.Play("atk_0", loop: false);
        // With a burst of 3, the third breath resets the counter and clears isActivated, which
        // lets UpdateCount count the hero's attacks again; breathing itself goes on.
        if (++attackCounter >= GetChangeableVal())
        {
            attackCounter = 0;
            isActivated = false;
        }
    }
}
