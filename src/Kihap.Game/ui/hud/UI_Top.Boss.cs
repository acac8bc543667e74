using System.Globalization;

namespace Kihap.Game;

// The way to the stage boss and back: gauge, challenge, timer, exit and result.
public sealed partial class UI_Top
{
    private const int FirstChapterKills = 10;
    private const int KillsAddedPerChapter = 2;
    private const double BossSeconds = 30;
    private const double BannerSeconds = 3;
    private const double BannerPop = 1.5;

    private int totalVal;
    private double curTimer;

    public bool isTimerOn { get; private set; }

    private bool IsGaugeFull => Save.stageData.norKill >= totalVal;

    /// <summary>The kills that fill the gauge of the stage being played.</summary>
    public static int GetTotalVal() => FirstChapterKills + KillsAddedPerChapter * (Save.stageData.challStage / Counts.StagesPerChapter);

    public void GoToBoss()
    {
        if (!IsGaugeFull || Game.stageType != en_Stage.NOR)
        {
            return;
        }

        string title = Texts.Get("stage", "bossname");
        Play("btn");
        Game.nwManger.UpdateTutorial(TutorialStep.ChallengeBoss);
        UI.ui_05.OpenYesPop(title, Texts.Get("stage", "bosscon"), () =>
        {
            Core.UpdateExStat("challboss", 1);
            Game.ma_Stage.ResetBeforeDunjeon(title, en_Stage.BOSS);
        });
    }

    /// <summary>Shows the timer; it runs from the end of the ready intro.</summary>
    public void BossOpen()
    {
        ShowFightControls(true);
        curTimer = 0;
        WriteTimer(BossSeconds, "0");
    }

    public void ExitClick()
    {
        if (!Game.IsFightOpen)
        {
            return;
        }

        UI.ui_05.OpenYesPop(Texts.Common("exit"), Texts.Common("exitq"), GiveUp);
    }

    /// <summary>The fight goes on under the question, which goes when the fight ends, however it ends.</summary>
    private void WithdrawExit() => UI.ui_05.ui_YesPop.Withdraw(GiveUp);

    public void OpenSuc(Action? action)
    {
        Play("win");
        isTimerOn = false;
        readyObj.Active = false;
        ShowBanner("SUCCESS!", "banner_win", action);
    }

    public void OpenFail(Action? action) => ShowBanner("FAIL!", "banner_lose", action);

    public void StopDarkNor() => isTimerOn = false;

    protected override void Update(double delta)
    {
        // A boss that has fallen has won, however long its death takes.
        if (!isTimerOn || Game.IsDecided)
        {
            return;
        }

        curTimer += delta;
        WriteTimer(BossSeconds - curTimer, "0.00");
        if (curTimer >= BossSeconds)
        {
            lb_Timer.Text = "Time Over";
            GiveUp();
        }
    }

    private void SetBossSlider()
    {
        int kills = Save.stageData.norKill = Math.Min(Save.stageData.norKill, totalVal);
        bossBar.Value = (double)kills / totalVal;
        lb_BossGauge.Text = IsGaugeFull ? "READY" : $"{kills}/{totalVal}";
        readyObj.Active = IsGaugeFull;
        bossButton.Offer(IsGaugeFull, Face.Red);
    }

    private void WriteTimer(double left, string format)
    {
        timerBar.Value = left / BossSeconds;
        // All three languages write the decimal point alike; the system's culture must not change it.
        lb_Timer.Text = left.ToString(format, CultureInfo.InvariantCulture);
    }

    private void GiveUp()
    {
        if (!Game.IsFightOpen)
        {
            return;
        }

        isTimerOn = false;
        ShowFightControls(false);
        Game.StateChanger(GAMESTATE.DARKTIMEOUT);
    }

    private void ShowFightControls(bool shown) => exitObj.Active = timerObj.Active = shown;

    private void ShowBanner(string text, string ribbon, Action? action)
    {
        lb_Result.Text = text;
        resultRibbon.SpriteName = ribbon;
        failObj.Active = true;
        TweenCon.TweenScaleUpToDown(failObj, BannerPop);
        After(BannerSeconds, () =>
        {
            failObj.Active = false;
            ShowFightControls(false);
            action?.Invoke();
        });
    }
}
