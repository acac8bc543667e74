/*
 * Shows the saved level of the ladder, starts its fights and starts the ladder over. While
 * isTimeOn is set, Update counts down to the weekly reset and carries it out when due; ClickInit
 * does the same for gold after a question. Both end in StartOver, which replaces the saved
 * progress and calls WriteUI. ClickInit refuses during a fight, and Update waits for its end.
 */
using System.Globalization;

namespace Kihap.Game;

/// <summary>The ladder of the Master's Peak: its boss keeps his wounds between tries, and it starts over every week.</summary>
public sealed partial class UI_Sundo() : DungeonScreen("sundo", "challsundo", TutorialStep.EnterSundo)
{
    private const string ResetPrice = "100";
    private const string BaseDamageShare = "5000";
    private const int DaysBetweenResets = 7;

    /// <summary>Whether the weekly reset is being watched for.</summary>
    public bool isTimeOn { get; private set; }

    private static SundoLevel Level => new(Save.stageData.sundo.lv);

    // A fight writes its boss's HP back when it ends, which after a reset would land on another level.
    private static bool IsFighting => Battle.stageType == en_Stage.SUNDO;

    public override void Open()
    {
        isTimeOn = true;
        base.Open();
    }

    public override void CloseMe()
    {
        isTimeOn = false;
        base.CloseMe();
    }

    /// <summary>
    /// Passing true turns the watch on, despite the name. The fight's panel does so as it closes,
    /// and the redraw brings in the progress that the fight left behind.
    /// </summary>
    public void PauseTime(bool isTrue)
    {
        isTimeOn = isTrue;
        WriteUI();
    }

    public override void ReSetUII()
    {
        lb_Title.Text = Level.Title();
        lb_Suc.Text = Level.RewardTitle;
        lb_Red.Text = ModeKit.Times(Level.RedBadges);
        lb_Gold.Text = ModeKit.Times(Level.Gold);
        lb_Scroll.Text = ModeKit.ScrollsHeld(Save);
        // Counted in hundredths of a percent: with a bonus of 0, 5000 / 100 shows 50%.
        lb_NorPer.Text = Lib.DevideBiginteger(Lib.PlusBiginteger(BaseDamageShare, Core.Bonus(STAT.SUNDOATKPOWER)), "100") + "%";

        // Multiplied before dividing, since whole-number division of the HP alone would give 0 for
        // any wounded boss. The cast to double waits until the numbers are scaled down.
        var hundredths = Lib.StringToBiginter(Save.stageData.sundo.curHp) * Lib.Whole / Lib.StringToBiginter(Level.BossHp);
        sldier.Value = (double)hundredths / Lib.Whole;
        lb_Gauge.Text = ((double)hundredths / 100).ToString("F2", CultureInfo.InvariantCulture) + "%";
        challObj.Offer(HasScroll && Battle.IsFieldFree);
    }

    public void GoToSundo() => Challenge(Level.Title(""), $"{Level.Title("")}\n{Texts.Common("ask")}", () =>
    {
        Battle.ma_Stage.GoSunDoStage();
        Battle.ui_SundoInDun.Open();
    });

    public void ClickInit()
    {
        // The fight is tested first, so a player who is both fighting and short of gold is told
        // about the fight.
        if (IsFighting || !Wallet.IsPossibleToPay(Currency.Gold, ResetPrice))
        {
            RefuseLoudly(IsFighting ? "busyinit" : "lackgold");
            return;
        }

        Play("btn");
        UI.ui_05.OpenYesPop(Texts.Get("sundo", "title"), Texts.Common("wantinit"), () =>
        {
            Wallet.PayReward(Currency.Gold, ResetPrice);
            StartOver();
        });
    }

    protected override void Update(double delta)
    {
        if (!isTimeOn)
        {
            return;
        }

        if (Save.dic_CoolTime[Cooldown.Sundo] <= Now && !IsFighting)
        {
            // Counted from now, not from the missed time: a player who returns 20 days late gets
            // one reset and then a full 7 days.
            Save.dic_CoolTime[Cooldown.Sundo] = Now.AddDays(DaysBetweenResets);
            StartOver();
        }

        var reset = Save.dic_CoolTime[Cooldown.Sundo];
        // A fight can hold back a reset that is due, leaving the saved time in the past. Showing
        // Now instead keeps the remaining time at zero, not below it.
        timer.Show(reset > Now ? reset : Now, Now);
    }

    private static void ClickRewards() => UI.ui_03.OpenSun();

    private void StartOver()
    {
        // The whole record is replaced, so the level and the boss's HP go back together.
        Save.stageData.sundo = NewPlayer.FirstSundoLevel();
        WriteUI();
    }
}
