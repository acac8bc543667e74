/*
 * Refreshes the computed entries of three balance tables. Each file is parsed, its generated
 * entries are replaced in the tree, and the whole tree is laid out again, so entries that are not
 * assigned here keep their values. The fill methods turn the formulas into arrays through a few
 * small helpers, which write numbers as rounded strings. Nothing is saved here: the caller gets
 * path and text, one table at a time.
 */
using System.Text.Json.Nodes;
using static Kihap.Tools.Balance;

namespace Kihap.Tools;

/// <summary>Writes the entries that come from <see cref="Balance"/> into the tables; every other entry is edited by hand.</summary>
public static class TableGenerator
{
    /// <summary>
    /// The other counts keep within these stages: the last dark level is sized by stage 289, the
    /// last sundo level by 290 and the last tournament entry by 299. Higher counts would read the
    /// curves beyond their last point.
    /// </summary>
    private const int Stages = 300;
    private const int DarkLevels = 20;
    private const int DarkSkins = 5;
    private const int DarkBossCoolDown = 2;
    private const int DarkBossAttackSpeed = 100;
    private const int SundoLevels = 10;
    private const int TourEntries = 30;
    private const int TourFights = 6;
    private const int Sandbags = 8;
    private const int SandbagLevels = 30;
    private const int PageKinds = 5;
    private const int FurnitureGrades = 4;

    /// <summary>
    /// The order gives each card its number: bs_0 is card 0, c2_0 is card 10 and sput_5 is card 41.
    /// Card numbers drive price, power, bonus and grade, so a group put in the middle shifts all
    /// that follow.
    /// </summary>
    private static readonly (string Prefix, int Count)[] CardGroups = [("bs_", 10), ("c2_", 10), ("c3_", 10), ("ut_", 6), ("sput_", 6)];
    private static readonly string[] CardGrades = ["C", "CC", "B", "BB", "A", "AA", "R", "S"];

    // The cards take these possession bonuses in turn; each is the first value of a card of the lowest grade.
    private static readonly (string Stat, int Value)[] CardBonuses =
    [
        ("DARKBADGEUP", 100), ("CRIPOWER", 200), ("HP", 500), ("FOODUP", 100), ("GOLDBADGEUP", 100), ("CRICHANCE", 5), ("DARKFOODUP", 100),
    ];

    /// <summary>Each table file with the text that it should hold.</summary>
    public static IEnumerable<(string File, string Text)> Generate(string dataFolder)
    {
        (string Name, Action<JsonNode> Fill)[] tables =
            [("stagenor", FillNormalStages), ("stage", FillDungeons), ("projectdatas", FillProject)];
        // The iterator is lazy: a table is read and filled only when the caller asks for it, after
        // it has dealt with the one before.
        foreach (var (name, fill) in tables)
        {
            var file = Path.Combine(dataFolder, name + ".json");
            var table = JsonNode.Parse(File.ReadAllText(file))!;
            fill(table);
            yield return (file, JsonLayout.Format(table));
        }
    }

    private static void FillNormalStages(JsonNode table)
    {
        table["norhp"] = Amounts(Stages, StageHp);
        table["norticket"] = Amounts(Stages, StageTickets);
        table["norbadge"] = Amounts(Stages, StageBadges);
    }

    private static void FillDungeons(JsonNode table)
    {
        // Normal rows carry three zeros so that the skin stands in the fifth column, as it does in
        // the boss rows.
        table["dark"] = new JsonObject
        {
            ["reward"] = Rows(DarkLevels, level => Row(DarkTickets(level), DarkBadges(level))),
            ["norstat"] = Rows(DarkLevels, level => Row(DarkHp(level), 0, 0, 0, DarkSkin(level))),
            ["bossstat"] = Rows(
                DarkLevels,
                level => Row(DarkBossHp(level), DarkBossPower(level), DarkBossCoolDown, DarkBossAttackSpeed, DarkSkin(level))),
        };
        table["sundo"] = new JsonObject
        {
            ["stat"] = Rows(SundoLevels, level => Row(SundoHp(level), SundoRedBadges(level), SundoGold(level))),
        };
        table["bossbattle"] = new JsonObject
        {
            ["locklv"] = Amounts(TourEntries, entry => TourUnlock(entry)),
            ["hp"] = Rows(TourEntries, entry => Amounts(TourFights, fight => TourHp(entry, fight))),
            ["power"] = Amounts(TourEntries, TourPower),
            ["reward"] = Rows(TourEntries, entry => Row(TourGold(entry), TourScrolls(entry))),
            ["ticket"] = Amounts(TourEntries, TourTickets),
            ["enprice"] = Amounts(TourEntries, TourEnchantPrice),
        };
    }

    private static void FillProject(JsonNode table)
    {
        var start = table["startdata"]!;
        FillCards(start);
        FillFurniture(start["club"]!);
        start["sandbagprice"] = Amounts(Sandbags, SandbagPrice);
        table["ratio"]!["sandratio"] = Rows(SandbagLevels, PageChances);
    }

    private static void FillCards(JsonNode start)
    {
        var names = CardGroups.SelectMany(group => Enumerable.Range(0, group.Count).Select(place => group.Prefix + place)).ToArray();
        start["kavrel"] = Rows(
            names.Length,
            card => Row(names[card], CardEquipPower(card), CardBonus(card).Stat, CardBonus(card).Value, CardGrades[CardGrade(card)]));
        start["enchantprice"] = Amounts(names.Length, CardEnchantPrice);
        // Dividing by 10.0 keeps the fraction for the rounding in Amount: card 12 has a bonus of
        // 15, so its step is 1.5 and is written as 2.
        start["enchantupgrade"] = Rows(names.Length, card => Row(CardEquipStep(card), CardPowerStep(card), CardBonus(card).Value / 10.0));
    }

    private static void FillFurniture(JsonNode club)
    {
        // Group numbers run on from the first list into the second, so the names in name_2 get the
        // dearer and stronger groups. Reordering either list changes the prices.
        var names = club["name_1"]!.AsArray().Concat(club["name_2"]!.AsArray()).Select(name => (string)name!).ToArray();
        club["stat"] = Row("POWER", "HP", "CRIPOWER", "ATKSPEED", "MOVESPEED");
        foreach (var (group, name) in names.Index())
        {
            club[name] = new JsonObject
            {
                ["number"] = Curve.Amount(FurnitureGrades),
                ["price"] = Amounts(FurnitureGrades, grade => FurniturePrice(group, grade)),
                ["stat"] = Rows(FurnitureGrades, grade => Row(
                    FurniturePower(group, grade),
                    FurnitureHp(group, grade),
                    FurnitureCriticalPower(grade),
                    FurnitureAttackSpeed(grade),
                    FurnitureMoveSpeed(grade))),
            };
        }
    }

    /// <summary>Whole percentages that add up to 100: the likeliest kind takes what rounding leaves over.</summary>
    private static JsonArray PageChances(int level)
    {
        var weights = Enumerable.Range(0, PageKinds).Select(kind => SandbagPageWeight(level, kind)).ToList();
        var chances = weights.Select(weight => Math.Floor(100 * weight / weights.Sum())).ToList();
        // At level 0 the floors are 67, 29, 2, 0 and 0, which add up to 98, so the first kind gets
        // the missing 2 and ends at 69. On a tie, as at level 5, IndexOf picks the lower kind.
        chances[chances.IndexOf(chances.Max())] += 100 - chances.Sum();
        return Amounts(PageKinds, kind => chances[kind]);
    }

    /// <summary>
    /// Cards 0 to 29 rise one grade every five cards, up to AA; the last twelve make two grades of
    /// six, R and S. Card 42 would get grade 8, which is past the end of CardGrades.
    /// </summary>
    private static int CardGrade(int card) => card < 30 ? card / 5 : 6 + ((card - 30) / 6);

    private static (string Stat, int Value) CardBonus(int card)
    {
        var (stat, value) = CardBonuses[card % CardBonuses.Length];
        // The value grows with the grade: card 8 takes CRIPOWER at grade 1, so 200 * 2 = 400. Card
        // 0 gives nothing, but still uses up the first turn.
        return card == 0 ? ("NONE", 0) : (stat, value * (CardGrade(card) + 1));
    }

    private static string DarkSkin(int level) => "mon_" + (level % DarkSkins);

    /// <summary>
    /// The formula gets the index from 0, and its result becomes a string of three significant
    /// digits: 12345 is stored as "12300".
    /// </summary>
    private static JsonArray Amounts(int count, Func<int, double> formula) => Rows(count, step => Curve.Amount(formula(step)));

    /// <summary>
    /// The callback must make a new node on each call, because a JsonNode can have only one parent.
    /// </summary>
    private static JsonArray Rows(int count, Func<int, JsonNode> row) => new([.. Enumerable.Range(0, count).Select(row)]);

    /// <summary>
    /// Text cells go in unchanged; numeric ones are rounded by Amount and become strings too.
    /// </summary>
    private static JsonArray Row(params IConvertible[] cells) =>
        Rows(cells.Length, column => cells[column] as string ?? Curve.Amount(cells[column].ToDouble(null)));
}
