using System.Globalization;

namespace Kihap.Game;

/// <summary>A tournament run: a club's five members and their captain, all within one countdown. Only a win pays.</summary>
public sealed partial class UI_DunBossTour : DungeonPanel
{
    private const double MarkSwell = 1.3;

    /// <summary>The entry being fought.</summary>
    public int curChallNum { get; private set; }

    /// <summary>The target being fought; one past the last when all are beaten.</summary>
    public int curTargetNum { get; private set; }

    protected override int TicksPerSecond => 10;

    private TournamentEntry Entry => new(curChallNum);

    public void Open(int num)
    {
        (curChallNum, curTargetNum) = (num, 0);
        Begin(FixedData.BOSSTOURTIME, FixedData.BOSSTOURTIME.ToString("F2", CultureInfo.InvariantCulture));
        (lb_Title.Text, lb_Ticket.Text, lb_Scroll.Text) = (Entry.Name, ModeKit.Times(Entry.Gold), "x" + Entry.Scrolls);
        for (int target = 0; target < TournamentEntry.Targets; target++)
        {
            faces[target].SpriteName = Entry.FaceOf(target);
            marks[target].Active = false;
        }

        Hud.exitObj.Active = true;
    }

    /// <summary>Ticks off the target just beaten.</summary>
    public void ClearIt(Action action)
    {
        var mark = marks[curTargetNum++];
        mark.Active = true;
        Play("roomsound");
        Bounce(mark, MarkSwell);
        action();
    }

    public void ClearBoss(bool isBossClear, Action action)
    {
        isTimerOn = false;
        Hud.exitObj.Active = false;
        lb_Banner.Text = isBossClear ? "BOSS CLEAR" : "BOSS FAIL";
        ShowBanner();
        if (!isBossClear)
        {
            StarFAil(action);
            return;
        }

        EarnWin();
        Bounce(lb_Ticket);
        BounceSlowly(lb_Scroll);
        StartReward(action);
    }

    /// <summary>The captain's prize is owed from the killing blow, though the panel shows it later.</summary>
    public void EarnWin() => Earn(Pay);

    protected override void Listenr(Node sender, string message) =>
        isTimerOn |= message == Message.StartTime && StageType == en_Stage.BOSSTOUR;

    protected override string TimerText(double seconds) => seconds.ToString("F1", CultureInfo.InvariantCulture);

    private void StarFAil(Action action) => After(BannerSeconds, action);

    private void StartReward(Action action) => After(BannerSeconds, () => OpenReward(action));

    private void OpenReward(Action action)
    {
        ListReward([Currency.Gold, Currency.Scroll], [Entry.Gold, Entry.Scrolls], action);
        RedrawIfChosen(UI.ui_02.ui_BossTour);
    }

    private void Pay()
    {
        Wallet.GetReward(Currency.Gold, Entry.Gold);
        Wallet.GetReward(Currency.Scroll, Entry.Scrolls);
    }
}
