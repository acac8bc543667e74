/*
 * Lists the tournament entries and lets the player claim their summed tickets once an hour,
 * plainly or doubled by an ad. WatchClock compares the stored due time with the clock: until then
 * it refreshes the countdown, afterwards it sets isReadyToGet and stops the checks. A click passes
 * through IfReady to Claim, which pays, stores the next due time and opens the reward list.
 * Closing that list sets isTimeOn again, and Update resumes the countdown.
 */
namespace Kihap.Game;

/// <summary>The tournament's entries, and the hourly prize that the won ones add up to.</summary>
public sealed partial class UI_BossTour() : ListScreen<BossTourItem>("bosstour")
{
    private const string ScrollsPerClaim = "1";
    private const string AdMultiplier = "2";

    private bool isTimeOn;

    public bool isReadyToGet { get; private set; }

    /// <summary>The tickets of one claim.</summary>
    public string curTicket { get; private set; } = "0";

    protected override int RowCount => Save.BossTourList.Count;

    public override void Open()
    {
        isTimeOn = true;
        WatchClock();
        base.Open();
    }

    public override void CloseMe()
    {
        isTimeOn = false;
        base.CloseMe();
    }

    public override void ReSetUII()
    {
        UpdateData();
        base.ReSetUII();
    }

    public void UpdateData()
    {
        curTicket = GetTicketAmount();
        lb_Ticket.Text = Lib.MakeCommaWithFigure(curTicket);
    }

    /// <summary>
    /// Sums amounts held as strings, counting cleared entries alone: cleared entries of 100 and 250
    /// beside an uncleared 500 give "350". With nothing cleared the seed "0" is the result.
    /// </summary>
    public string GetTicketAmount() =>
        Save.BossTourList.Where(entry => entry.isClear).Aggregate("0", (sum, entry) => Lib.PlusBiginteger(sum, entry.ticketAmount));

    public void ClickGet() => IfReady(() => Claim(curTicket));

    public void ClickAdsGet() => IfReady(() => AfterAd(GetAdsss));

    public void GetAdsss()
    {
        // A plain claim may have got in before the ad's reward.
        if (isReadyToGet)
        {
            // Only the tickets are multiplied: 350 become 700, while Claim still pays one scroll.
            Claim(Lib.TimesBiginteger(curTicket, AdMultiplier));
        }
    }

    protected override void Update(double delta)
    {
        if (isTimeOn && !isReadyToGet)
        {
            WatchClock();
        }
    }

    private static void StartHour() => Save.dic_CoolTime[Cooldown.TournamentTickets] = Now.AddHours(1);

    private void WatchClock()
    {
        // A cooldown that was never stored yields the default, which is not later than Now, so the
        // first prize is ready at once.
        var due = Save.dic_CoolTime.GetValueOrDefault(Cooldown.TournamentTickets);
        if (due > Now)
        {
            timer.Show(due, Now);
            return;
        }

        timer.Finish("READY");
        isTimeOn = false;
        SetReady(true);
    }

    private void IfReady(Action claim)
    {
        Play("btn");
        if (isReadyToGet)
        {
            claim();
        }
        else
        {
            Refuse("notreadyfor");
        }
    }

    private void Claim(string tickets)
    {
        // Readiness is dropped before anything is paid, so a second click or a late ad reward
        // cannot claim the same hour again.
        SetReady(false);
        Wallet.GetReward(Currency.Ticket, tickets);
        Wallet.GetReward(Currency.Scroll, ScrollsPerClaim);

        // The hour counts from the list's closing. It is stored now as well, or quitting first would leave the claim open.
        StartHour();
        UI.ui_05.OpenReward([Currency.Ticket, Currency.Scroll], [tickets, ScrollsPerClaim], () =>
        {
            StartHour();
            isTimeOn = true;
        });
    }

    /// <summary>
    /// Changes the flag and the button colours together. Grey buttons still take clicks, which
    /// IfReady answers with a refusal.
    /// </summary>
    private void SetReady(bool isReady)
    {
        isReadyToGet = isReady;
        (getButton.Look, adButton.Look) = isReady ? (Face.Yellow, Face.Blue) : (Face.Grey, Face.Grey);
    }
}
