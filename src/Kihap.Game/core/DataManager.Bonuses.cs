/*
 * Applies the summed bonuses of dic_Stats to enemy HP, time limits, chances and rewards at the
 * moment a caller asks. Nothing is stored here, so a changed bonus counts from the next call, and
 * until SetDiction has run every bonus counts as 0. Big amounts stay decimal strings and go
 * through Lib, while chances and times become floats.
 */
using System.Globalization;

namespace Kihap.Game;

// What the bonuses make of enemy HP, time limits, chances and rewards.
public sealed partial class DataManager
{
    /// <summary>The share of an ordinary hit that the Old Master feels, in hundredths of a percent.</summary>
    private const string SundoDamageShare = "5000";

    private const int ExpertBook = 2;

    public string GetNorEnemyHp(string hp) => Lowered(hp, STAT.ENEMYHPDOWN);

    public string GetDarkNorEnemyHp(string hp) => Lowered(hp, STAT.DARKENEMYHPDOWN);

    public string GetDarkBossEnemyHp(string hp) => Lowered(hp, STAT.DARKENEMYHPDOWN);

    public float GetDarkTime() => FixedData.DARKNORTIME + FloatSum("0", STAT.DARKTIME) / 100;

    /// <summary>
    /// Only the bonus is in hundredths here, while GetBookCheck divides its base by 100 as well.
    /// </summary>
    public bool CheckDarkPageDrop() => Lib.TrueFalsePer(FixedData.RA_DARKDROP + FloatSum("0", STAT.DARKPAGEDROP) / 100);

    public bool GetBookCheck() => Lib.TrueFalsePer(FloatSum(FixedData.RA_BOOKDROP, STAT.PAGEDROPRATIO) / 100);

    /// <summary>The chance of a companion's skill, in percent.</summary>
    public float GetMemActiveRatio() => FloatSum(FixedData.MEM_RATIO, STAT.MEMBARSKILLRATIO) / 100;

    /// <summary>
    /// The bonus is in hundredths of a hit, so 300 takes three hits off.
    /// </summary>
    public int GetSandbagHit(string hits) =>
        int.Parse(Lib.MinusBiginteger(hits, Lib.DevideBiginteger(Bonus(STAT.SANDBAGCOUNT), "100")), CultureInfo.InvariantCulture);

    public string GetKvEnchantRatio(int num, string chance) =>
        Sum(chance, num == ExpertBook ? STAT.INTERPAGEUPGRADERATIO : STAT.HIGHPAGEUPGRADERATIO);

    public string GetKvEnchantRatio_basic(string chance) => Sum(chance, STAT.KAVRELUPGRADERATIO);

    /// <summary>
    /// Multiplies before it divides, to keep precision: a hit of 1000 with a bonus of 500 gives
    /// 1000 * 5500 / 10000 = 550.
    /// </summary>
    public string GetSundoMinusDmgPer(string dmg) =>
        Lib.DevideBiginteger(Lib.TimesBiginteger(dmg, Sum(SundoDamageShare, STAT.SUNDOATKPOWER)), "10000");

    public string GetGoldBadge(string amount) => Raised(amount, STAT.GOLDBADGEUP);

    public string GetFoodTicket(string amount)
    {
        var tickets = Raised(amount, STAT.FOODUP);
        // The buff comes after the bonus and so triples that too.
        return isTicketUp ? Lib.TimesBiginteger(tickets, "3") : tickets;
    }

    public string GetDarkTicket(string amount) => Raised(amount, STAT.DARKFOODUP);

    public string GetDarkBadge(string amount) => Raised(amount, STAT.DARKBADGEUP);

    public string GetSandFoodTicket(string amount) => Raised(amount, STAT.SANDBAGFOODUP);

    public string GetRedBadge(string amount) => Raised(amount, STAT.REDBADGEUP);

    private string Raised(string value, STAT stat) =>
        Bonus(stat) == "0" ? value : Lib.PlusBiginteger(value, Lib.GetPerString(value, Bonus(stat)));

    private string Lowered(string value, STAT stat) =>
        Bonus(stat) == "0" ? value : Lib.MinusBiginteger(value, Lib.GetPerString(value, Bonus(stat)));
}
