/*
 * Handles an enemy's death in two steps. Entering the DEATH state runs Die, which pays rewards,
 * updates the statistics and starts the falling animation; that animation's "death" event later
 * runs FinishDying, which declares the stage won and switches the node off. StateChanger ignores a
 * state that is already current, so a repeated DEATH does not pay twice.
 */
namespace Kihap.Game;

// An enemy's fall, and what it leaves behind.
public sealed partial class MonObj
{
    private const int DeathVariants = 3;
    private const string BossRewardFactor = "5";
    private const double DropSeconds = 2;
    private const double PageHeight = 0.8;

    /// <summary>The fall is over: the fight is won, and the enemy goes back to its pool.</summary>
    internal void FinishDying()
    {
        Director.StateChanger(GAMESTATE.SUCSTAGE);
        Send(Channel.Game, Message.BossGauge);
        Node.Active = false;
    }

    /// <summary>
    /// Reads the row of the stage being challenged at the moment of the fall, before FinishDying
    /// reports the win.
    /// </summary>
    private static string StageReward(string column) => Tables.NormalStage[column][Save.stageData.challStage].Text;

    private static void AdvanceSundo(Sundo sundo)
    {
        // Levels count from 1 and table rows from 0: going from level 1 to 2 reads row 1. At the
        // top level the number stays put and the same row's full health is written back.
        sundo.lv = Math.Min(sundo.lv + 1, Counts.SundoLevels);
        sundo.curHp = Tables.Stage["sundo"]["stat"][sundo.lv - 1][0].Text;
    }

    private void Die()
    {
        var stage = Director.stageType;
        GetReward(stage);
        Core.UpdateAchive("killenemy", 1);
        Core.UpdateExStat("killenemy", 1);
        if (stage != en_Stage.NOR)
        {
            Play($"d_{Lib.GetRanIntValue(0, DeathVariants)}");
        }

        // A normal enemy plays just this sound, DARKNOR and BOSSTOUR play it on top of the random
        // one above, and the other stages play the random one alone.
        if (stage is en_Stage.NOR or en_Stage.DARKNOR or en_Stage.BOSSTOUR)
        {
            Play("death");
        }

        sk.Play($"death_{(stage == en_Stage.NOR ? Lib.GetRanIntValue(0, DeathVariants) : 0)}", loop: true);
        if (stage == en_Stage.SUNDO)
        {
            AdvanceSundo(Save.stageData.sundo);
        }
    }

    private void GetReward(en_Stage stage)
    {
        // SUNDO and BOSSTOUR match no case, so a fall there drops nothing from here.
        switch (stage)
        {
            case en_Stage.NOR:
                MakeReward(Currency.Ticket, Core.GetFoodTicket(StageReward("norticket")));
                MakeReward(Currency.Badge, Core.GetGoldBadge(StageReward("norbadge")));
                if (Core.GetBookCheck())
                {
                    DropPage().StartSpin();
                    Core.UpdateExStat("piecenumber", 1);
                }

                break;
            case en_Stage.BOSS:
                // A boss pays five times the normal reward of the same stage: a table value of 20
                // gives 100.
                MakeReward(Currency.Ticket, Lib.TimesBiginteger(StageReward("norticket"), BossRewardFactor));
                MakeReward(Currency.Badge, Lib.TimesBiginteger(StageReward("norbadge"), BossRewardFactor));
                break;
            case en_Stage.DARKNOR or en_Stage.DARKBOSS:
                if (Core.CheckDarkPageDrop())
                {
                    DropPage().StartDarkSpin();
                    Director.ui_DarkInDun.GetBookPiece();
                }

                // Only for show: the panel pays when the run ends.
                MakeReward(Currency.DarkTicket, "0");
                MakeReward(Currency.DarkBadge, "0");
                break;
        }
    }

    private void MakeReward(string kind, string amount)
    {
        var drop = PoolManager.Instance.GiveObj(kind).Scaled(1);
        // Hung on the director's node and not on the enemy's, which FinishDying switches off while
        // the drop may still be flying.
        drop.SetParent(Director.Node);
        drop.Position = Node.Position + new Vec2(0, Lib.GetRanValue(0.1, 0.5));
        Wallet.GetReward(kind, amount);
        drop.Get<ParticleLife>().ParticleStart(DropSeconds, null);
    }

    private SpinCon DropPage()
    {
        var page = PoolManager.Instance.GiveObj("bookdrop");
        page.Position = Node.Position + new Vec2(0, PageHeight);
        return page.Get<SpinCon>();
    }
}
