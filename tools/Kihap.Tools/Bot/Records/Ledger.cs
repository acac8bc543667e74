/*
 * Balances are compared from one look to the next, and each difference is booked under its
 * currency and period. Only the net change between two looks is seen: earning 50 and spending 30
 * in between counts as 20 earned.
 */
namespace Kihap.Tools;

/// <summary>What was earned and spent of each currency in each period of the game, told from the changes of its balance.</summary>
public sealed class Ledger
{
    /// <summary>
    /// Starting from zero, whatever the player holds at the first look counts as earned.
    /// </summary>
    private readonly Dictionary<string, string> balances = Currencies.ToDictionary(currency => currency, _ => "0");
    private readonly Dictionary<(string Currency, int Period), (double Earned, double Spent)> flows = [];

    public static IReadOnlyList<string> Currencies { get; } =
        [Currency.Gold, Currency.Ticket, Currency.Badge, Currency.DarkTicket, Currency.DarkBadge, Currency.RedBadge, Currency.Scroll];

    /// <summary>The last stage of each period.</summary>
    public static IReadOnlyList<int> Periods { get; } = [30, 100, 150, 200, 250, 280, Counts.Stages];

    public (double Earned, double Spent) this[string currency, int period] => flows.GetValueOrDefault((currency, period));

    public void Observe(DataManager wallet)
    {
        foreach (string currency in Currencies)
        {
            string balance = wallet.Balance(currency)!;
            if (balance != balances[currency])
            {
                // The first period whose last stage lies above challStage: 29 falls under 30, but
                // 30 falls under 100. First throws if challStage reaches the last entry.
                int period = Periods.First(last => wallet.playerData.stageData.challStage < last);
                double change = Strength.Number(balance) - Strength.Number(balances[currency]);
                var (earned, spent) = this[currency, period];
                // A fall from 500 to 300 is a change of -200, and subtracting it adds 200 to what
                // was spent.
                flows[(currency, period)] = change > 0 ? (earned + change, spent) : (earned, spent - change);
                balances[currency] = balance;
            }
        }
    }
}
