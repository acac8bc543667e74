using System.Globalization;

namespace Kihap.Game;

/// <summary>What an attempt to enchant a card costs, and its chance in hundredths of a percent.</summary>
public static class EnchantRules
{
    private const int ChanceLostPerLevel = 50;
    private const int LeastChance = 100;
    private const string Surcharge = "1000";

    private static DataManager Core => DataManager.Instance;

    /// <summary>In dark tickets.</summary>
    public static string GetEnPrice(int card, int level) =>
        Lib.CalPercentToString(Lib.TimesBiginteger(Tables.Project["startdata"]["enchantprice"][card].Text, $"{level}"), Surcharge);

    public static int ratioPer(int level, int? book)
    {
        int chance = Math.Max(LeastChance, FixedData.KVRATIO - ChanceLostPerLevel * level) + (book is { } kind ? BookBonus(kind) : 0);
        return int.Parse(Core.GetKvEnchantRatio_basic($"{chance}"), CultureInfo.InvariantCulture);
    }

    public static int BookBonus(int kind)
    {
        string bonus = Tables.Project["ratio"]["bookratio"][kind].Text;

        // Only the expert's and the master's manual have a stat that improves them.
        return int.Parse(kind is 2 or 3 ? Core.GetKvEnchantRatio(kind, bonus) : bonus, CultureInfo.InvariantCulture);
    }
}
