using System.Globalization;

namespace Kihap.Game;

/// <summary>A run of the dark school: as many kills as the time allows, then a boss who doubles what they earned.</summary>
public sealed partial class UI_DarkInDugeon : DungeonPanel
{
    private const int DarkPages = 4;
    private const int BossMultiplier = 2;

    private bool isAlreadyStartDarkNOr;

    public int curNum { get; private set; }

    /// <summary>Kills before the boss.</summary>
    public int curKill { get; private set; }

    /// <summary>Pages dropped in this run.</summary>
    public int piece { get; private set; }

    private DarkLevel Level => new(curNum);

    private static List<int> BestKills => Save.stageData.darkMaxKill;

    public void Open(int curNum)
    {
        (this.curNum, curKill, piece, isAlreadyStartDarkNOr) = (curNum, 0, 0, false);
        float seconds = Core.GetDarkTime();
        Begin(seconds, seconds.ToString(CultureInfo.InvariantCulture));
        lb_Title.Text = Level.Title(" ");
        WriteTallies();
    }

    public void DarkBossTimerReset() => SetTimer(FixedData.DARKBOSSTIME, $"{FixedData.DARKBOSSTIME}");

    /// <summary>Counts a kill.</summary>
    public void UpdateData()
    {
        curKill++;
        WriteTallies();
    }

    public void GetBookPiece()
    {
        piece++;
        Core.UpdateExStat("piecenumber", 1);
        WriteTallies();
    }

    public void ClearDark(bool isBossClear, Action action)
    {
        isTimerOn = false;
        EarnOutcome(isBossClear);
        var result = GetReward(isBossClear);
        if (isBossClear)
        {
            ShowBanner();
            Bounce(lb_Badge);
            BounceSlowly(lb_Ticket, () => (lb_Ticket.Text, lb_Badge.Text) = (result[0], result[1]))
                .OnComplete(() => OpenReward(result, action));
        }
        else
        {
            OpenReward(result, action);
        }

        RedrawIfChosen(UI.ui_02.ui_Dark);
    }

    /// <summary>The run's reward is owed from the moment that decides it, though the panel shows it later.</summary>
    public void EarnOutcome(bool isBossClear)
    {
        var result = GetReward(isBossClear);
        Earn(() => Pay(result));
    }

    /// <summary>The run's dark tickets, dark badges and pages.</summary>
    public string[] GetReward(bool isBoss)
    {
        string shares = $"{curKill * (isBoss ? BossMultiplier : 1)}";
        return
        [
            Lib.TimesBiginteger(Core.GetDarkTicket(Level.TicketsPerKill), shares),
            Lib.TimesBiginteger(Core.GetDarkBadge(Level.BadgesPerKill), shares),
            $"{piece}",
        ];
    }

    protected override void Listenr(Node sender, string message)
    {
        // Every monster announces itself, but one countdown covers them all.
        bool isFirstMonster = StageType == en_Stage.DARKNOR && !isAlreadyStartDarkNOr;
        if (message == Message.StartTime && (isFirstMonster || StageType == en_Stage.DARKBOSS))
        {
            isTimerOn = isAlreadyStartDarkNOr = true;
        }
    }

    // A kill counts at the killing blow, as in the statistics, so that a fall which the time-out cuts short still counts.
    protected override void OnCreate() => Listen(Channel.Damage, (_, message) =>
    {
        if (message == Message.Dead && StageType == en_Stage.DARKNOR && GameManager.Instance.ma_Stage.monObj is { dmg.isDead: true })
        {
            UpdateData();
        }
    });

    protected override void TimeOut()
    {
        if (StageType == en_Stage.DARKNOR)
        {
            BestKills[curNum] = Math.Max(BestKills[curNum], curKill);
            WriteTallies();
        }

        base.TimeOut();
    }

    private void OpenReward(string[] result, Action action) =>
        ListReward([Currency.DarkTicket, Currency.DarkBadge, Currency.Page(DarkPages)], result, action);

    private void Pay(string[] result)
    {
        Wallet.GetReward(Currency.DarkTicket, result[0]);
        Wallet.GetReward(Currency.DarkBadge, result[1]);
        Save.PieceList[DarkPages] = Lib.PlusCount(Save.PieceList[DarkPages], piece);
    }

    private void WriteTallies()
    {
        var tally = GetReward(isBoss: false);
        lb_MaxKill.Text = Texts.Get("dark", "kill") + BestKills[curNum];
        lb_CurKill.Text = $"{Texts.Get("dark", "killcur")}x {curKill}";
        (lb_Ticket.Text, lb_Badge.Text, lb_DarkPiece.Text) = ("x " + tally[0], "x " + tally[1], "x " + tally[2]);
    }
}
