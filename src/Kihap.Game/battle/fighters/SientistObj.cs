/*
 * Runs a timed buff for the hero. StartSkill sets the time and lights the aura, which PlayerObj
 * reads to add CriticalBonus; Update counts down while isActivated holds, and EndBuff clears both
 * flags together.
 */
namespace Kihap.Game;

/// <summary>The scientist. Her skill raises the hero's critical chance for a while.</summary>
public sealed class SientistObj(Node effObj) : MemberObj(Members.Scientist)
{
    private double secondsLeft;

    /// <summary>What her buff adds to the critical chance, in percent.</summary>
    public float CriticalBonus => (float)Lib.StringToBiginter(Record.val) / 100;

    public override void Open()
    {
        effObj.Active = false;
        EndBuff();
        base.Open();
    }

    public override void UpdateCount()
    {
        // Can only switch the effect off: it outlasts the buff until the hero's next attack.
        effObj.Active &= isActivated;
        base.UpdateCount();
    }

    protected override void Enter(CHARSTATE state)
    {
        if (state != CHARSTATE.ATTACK)
        {
            sk.Play(state == CHARSTATE.WALK ? "walk_0" : Idle, loop: true);
        }
        else if (!isActivated)
        {
            Play("sbuff_0");
            // Falls back to idle at once, so that the next ATTACK counts as a change of state;
            // during a buff the current animation is left alone.
            StateChanger(CHARSTATE.IDLE);
        }
    }

    protected override void StartSkill()
    {
        var seconds = Members.BoostSeconds(Record);
        secondsLeft = seconds;
        effObj.Active = plObj.isStActive = true;
        sk.Play("atk_0", loop: false);
        UI.ui_Top.ui_Coolcon.ActiveNewObj("cri_img", seconds, null);
    }

    protected override void Update(double delta)
    {
        secondsLeft -= isActivated ? delta : 0;
        if (isActivated && secondsLeft <= 0)
        {
            EndBuff();
        }
    }

    protected override void HandleEvent(string name)
    {
        if (name == "end")
        {
            StateChanger(CHARSTATE.IDLE);
        }
    }

    private void EndBuff() => isActivated = plObj.isStActive = false;
}
