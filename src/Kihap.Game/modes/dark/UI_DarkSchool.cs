/*
 * Keeps one piece of state, curSelect, from which the title, the best kills and the rewards are
 * all read. Open takes it from the save, SelectNumber changes it, and both lead to a redraw. A
 * challenge stores the choice and starts a run, while a skip pays for the best run on the spot;
 * each costs a scroll.
 */
namespace Kihap.Game;

/// <summary>The dark school's levels: choose one, then fight it or collect its best run at once.</summary>
public sealed partial class UI_DarkSchool() : DungeonScreen("dark", "challdark", TutorialStep.EnterDarkSchool)
{
    /// <summary>
    /// A press on a row changes only this; the save follows when a challenge starts, so reopening
    /// the screen returns to the level last challenged.
    /// </summary>
    public int curSelect { get; private set; }

    private DarkLevel Level => new(curSelect);

    private int BestKills => Save.stageData.darkMaxKill[curSelect];

    public override void Open()
    {
        curSelect = Save.stageData.curChallDark;
        base.Open();
        scroll.ScrollToStart();
    }

    public override void ReSetUII()
    {
        SetScrollview();
        lb_Title.Text = Level.Title();
        lb_Kill.Text = Texts.Get("dark", "kill") + BestKills;
        lb_Scroll.Text = ModeKit.ScrollsHeld(Save);
        lb_DarkTicket.Text = ModeKit.TimesMoney(Core.GetDarkTicket(Level.TicketsPerKill));
        lb_DarkBadge.Text = ModeKit.TimesMoney(Core.GetDarkBadge(Level.BadgesPerKill));
        skipButton.Offer(BestKills > 0, Face.Blue);
        challengeButton.Offer(Battle.IsFieldFree);
    }

    /// <summary>
    /// Levels up to and including clearDarkStage are open: at 2, rows 0, 1 and 2 are ready and row
    /// 3 is locked.
    /// </summary>
    public void SetScrollview() =>
        grid.Fill<UI_DarkItem>(DarkLevel.Count, (row, i) => row.SetUp(i, i == curSelect, Save.stageData.clearDarkStage >= i));

    public void SelectNumber(int number)
    {
        curSelect = number;
        ReSetUII();
    }

    public void ClickChallenge() => Challenge(Level.Title(), Level.Title() + Texts.Common("ask"), () =>
    {
        // Stored first, because the curtain names the stored level.
        Save.stageData.curChallDark = curSelect;
        Battle.ma_Stage.GoDarkStage();
        Battle.ui_DarkInDun.Open(curSelect);
    });

    public void ClickSkip()
    {
        // The kills are checked first, so a level without a best run gives neither a button sound
        // nor a refusal.
        if (BestKills == 0 || !RequireScroll())
        {
            return;
        }

        SpendScroll();
        var plain = GetRewardDark();
        // The bonus is applied to the whole total: at 5 tickets per kill and 12 kills,
        // GetDarkTicket receives 60.
        var (tickets, badges) = (Core.GetDarkTicket(plain[0]), Core.GetDarkBadge(plain[1]));
        Wallet.GetReward(Currency.DarkTicket, tickets);
        Wallet.GetReward(Currency.DarkBadge, badges);
        // The goods are in the wallet by now, so the pop-up only shows them.
        UI.ui_05.OpenReward([Currency.DarkTicket, Currency.DarkBadge], [tickets, badges]);
        ReSetUII();
    }

    /// <summary>The dark tickets and dark badges of the chosen level's best run, before any bonus.</summary>
    public string[] GetRewardDark() =>
        [Lib.TimesBiginteger(Level.TicketsPerKill, $"{BestKills}"), Lib.TimesBiginteger(Level.BadgesPerKill, $"{BestKills}")];
}
