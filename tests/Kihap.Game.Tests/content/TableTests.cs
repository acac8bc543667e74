/*
 * Checks the shipped data tables without starting a game. One test holds them equal to what
 * TableGenerator gives; the others state rules that the values must keep whichever way they were
 * made, such as shapes, weights, known stats and payable kinds. A path names the file first and
 * then the keys, and ShippedData does the reading. Many rules rest on the position of a row or
 * cell, so moving a column in a table means changing its number here.
 */
using System.Text.Json.Nodes;
using static Kihap.Game.Tests.ShippedData;

namespace Kihap.Game.Tests;

public class TableTests
{
    private static readonly string[] Currencies = ["gold", "badge", "ticket", "darkbadge", "darkticket", "redbadge", "vip", "dscroll"];
    /// <summary>
    /// The kinds a reward may have: the currencies, four pieces and, of the books, only book_4.
    /// </summary>
    private static readonly string[] WalletKinds = [.. Currencies, "piece_0", "piece_1", "piece_2", "piece_3", "book_4"];

    /// <summary>
    /// A stat that a table grants must stand here and have an English text; one that stands here
    /// without being granted is no failure.
    /// </summary>
    private static readonly string[] StatsWithAnEffect =
    [
        "HP", "CRIPOWER", "CRICHANCE", "MOVESPEED", "ENEMYHPDOWN", "DARKENEMYHPDOWN", "DARKTIME", "DARKPAGEDROP", "SANDBAGCOUNT",
        "HIGHPAGEUPGRADERATIO", "INTERPAGEUPGRADERATIO", "KAVRELUPGRADERATIO", "DARKBADGEUP", "FOODUP", "GOLDBADGEUP", "DARKFOODUP",
        "POWER", "ATKSPEED", "PAGEDROPRATIO", "SUNDOATKPOWER", "MEMBARSKILLRATIO",
    ];

    [Fact]
    public void TheShippedTablesAreWhatTheFormulasGive()
    {
        // Compares parsed trees, so indentation may differ while a changed value fails.
        Assert.All(TableGenerator.Generate(Folder), table => Assert.True(
            JsonNode.DeepEquals(JsonNode.Parse(table.Text), JsonNode.Parse(File.ReadAllText(table.File))),
            $"{table.File} is out of date: run the tables command."));
    }

    [Theory]
    [InlineData("stagenor norhp", 300)]
    [InlineData("stagenor norticket", 300)]
    [InlineData("stagenor norbadge", 300)]
    [InlineData("stage dark reward", 20, 2)]
    [InlineData("stage dark norstat", 20, 5)]
    [InlineData("stage dark bossstat", 20, 5)]
    [InlineData("stage sundo stat", 10, 3)]
    [InlineData("stage bossbattle hp", 30, 6)]
    [InlineData("stage bossbattle reward", 30, 2)]
    [InlineData("stage bossbattle power", 30)]
    [InlineData("stage bossbattle locklv", 30)]
    [InlineData("stage bossbattle ticket", 30)]
    [InlineData("stage bossbattle enprice", 30)]
    [InlineData("projectdatas startdata basic", 6)]
    [InlineData("projectdatas startdata slot", 6)]
    [InlineData("projectdatas startdata kavrel", 42, 5)]
    [InlineData("projectdatas startdata enchantprice", 42)]
    [InlineData("projectdatas startdata enchantupgrade", 42, 3)]
    [InlineData("projectdatas startdata sandbagprice", 8)]
    [InlineData("projectdatas startdata collection", 20, 8)]
    [InlineData("projectdatas startdata room", 16, 3)]
    [InlineData("projectdatas startdata member stat", 2, 9)]
    [InlineData("projectdatas startdata member bonus", 3)]
    [InlineData("projectdatas startdata member plusval", 2)]
    [InlineData("projectdatas startdata club name_1", 9)]
    [InlineData("projectdatas startdata club name_2", 7)]
    [InlineData("projectdatas ratio bookratio", 5)]
    [InlineData("projectdatas ratio bookupgrade", 5)]
    [InlineData("projectdatas ratio bookdrop", 4)]
    [InlineData("projectdatas ratio colprice", 4)]
    [InlineData("projectdatas ratio sandratio", 30, 5)]
    [InlineData("projectdatas avartarstat price", 5)]
    [InlineData("projectdatas avartarstat stat", 5, 4)]
    [InlineData("projectdatas quest", 48, 3)]
    [InlineData("projectdatas att val", 15, 2)]
    [InlineData("projectdatas extrastat", 15)]
    [InlineData("projectdatas delivery ratio", 5)]
    [InlineData("projectdatas delivery set", 5, 3)]
    [InlineData("projectdatas store buff sprite", 3)]
    [InlineData("projectdatas store exchange", 6, 4)]
    public void ListsHaveTheirShape(string path, int rows, int columns = 1)
    {
        // Expects one number per row, so a single comparison covers the count of rows and the size
        // of each: 20 rows of 2 expect twenty 2s. Leaves are counted at any depth, so nested lists
        // add up, and a plain value counts as 1.
        Assert.Equal(Enumerable.Repeat(columns, rows), Rows(path).Select(row => Leaves(row).Count()));
    }

    [Theory]
    [InlineData("stagenor")]
    [InlineData("stage")]
    [InlineData("projectdatas")]
    public void AmountsStayBelowWhereMoneySuffixesRepeat(string table)
    {
        // Three forms pass: a whole number of up to 81 digits, a fraction with one or two digits
        // before the point, and a name that begins with a letter. A minus sign, an exponent or an
        // empty text fails.
        Assert.All(Texts(At(table)), text => Assert.Matches(@"^(\d{1,81}|\d{1,2}\.\d+|[A-Za-z]\w*)$", text));
    }

    [Fact]
    public void EveryBonusIsAStatWithAnEffect()
    {
        // The stat sits in a different cell in each table. NONE is dropped for kavrel alone, so it
        // fails anywhere else.
        string[] stats =
        [
            .. Column("projectdatas startdata kavrel", 2).Where(stat => stat != "NONE"),
            .. Column("projectdatas startdata collection", 1),
            .. Column("projectdatas startdata member stat", 7),
            .. Rows("projectdatas startdata room").Select(room => room[0]![1]!.ToString()),
            .. Texts(At("projectdatas startdata club stat")),
        ];

        Assert.Empty(stats.Except(StatsWithAnEffect));
        Assert.Empty(stats.Except(At("language/English stat").AsObject().Select(text => text.Key)));
    }

    [Fact]
    public void ACollectionStartsAtItsStepAndHasOneSign()
    {
        const string Collections = "projectdatas startdata collection";

        // Cells are compared as text, row by row, so 1 and 1.0 would count as different.
        Assert.Equal(Column(Collections, 3), Column(Collections, 2));
        Assert.Equal(Column(Collections, 7), Column(Collections, 4));
    }

    [Fact]
    public void WeightedPicksAddUpToAHundred()
    {
        // Each row of sandratio is a set of weights of its own and has to reach a hundred by
        // itself.
        JsonNode[] picks = [At("projectdatas ratio bookdrop"), At("projectdatas delivery ratio"), .. Rows("projectdatas ratio sandratio")];

        // Compared to six decimals, because fractions such as 0.1 do not add up exactly in a
        // double.
        Assert.All(picks, weights => Assert.Equal(100, Numbers(weights).Sum(), 6));
    }

    [Fact]
    public void EveryDrawYieldsOneOfTheFiveCardsOfItsGrade()
    {
        // These lists are not summed: the entry at index 7 here, and the fifth cell in each of the
        // eight rows below, must itself be 100.
        Assert.Equal(100, Numbers(At("projectdatas ratio kvgraderatio"))[7]);
        Assert.Equal(Enumerable.Repeat("100", 8), Column("projectdatas ratio kvserper_ratio", 4));
    }

    [Fact]
    public void RewardsAreKindsThatTheWalletPays()
    {
        var delivered = Texts(At("projectdatas delivery set"));
        // In a gold sprite row the first two texts are not kinds, so they are skipped. The
        // exchange gives its kinds in the first cell.
        string[] kinds =
        [
            .. delivered,
            .. Column("projectdatas att val", 0),
            .. Column("projectdatas store exchange", 0),
            .. Rows("projectdatas store gold sprite").SelectMany(cell => Texts(cell).Skip(2)),
        ];

        Assert.Empty(kinds.Except(WalletKinds));
        // Each delivered kind needs a list under its own name with exactly two entries; a missing
        // list throws in At.
        Assert.All(delivered, kind => Assert.Equal(2, Rows("projectdatas delivery " + kind).Count));
    }

    [Fact]
    public void TheShopsShowWhatTheyPay()
    {
        static IEnumerable<int> Lengths(string path) => Rows("projectdatas store " + path).Select(row => row.AsArray().Count);

        // A sprite row begins with two cells that pay nothing, so a row of 4 goes with 2 amounts.
        Assert.Equal(Lengths("gold sprite").Select(length => length - 2), Lengths("gold val"));
        Assert.True(JsonNode.DeepEquals(At("projectdatas store gold val"), At("projectdatas store gold realval")));
        // The place of the vip row is fixed, so inserting a row before it fails here.
        Assert.Equal(5, Column("projectdatas store gold sprite", 0).IndexOf("vip"));
        Assert.Equal(Lengths("pakage sprite"), Lengths("pakage val"));
        Assert.Equal([1, 1, 1, 3, 3], Numbers(At("projectdatas store pakage init")));
        // The first row of the exchange is left out; the order of the other five is fixed.
        Assert.Equal(["book_0", "book_1", "book_1", "book_2", "book_3"], Column("projectdatas store exchange", 1).Skip(1));
    }

    [Fact]
    public void EveryScreenIsATabOfExactlyOneMenu()
    {
        var screens = Texts(At("projectdatas menu"));

        Assert.Equal(22, screens.Count);
        // The screens of all menus are in one list, so this catches one that stands in two menus
        // as well as one listed twice in the same menu.
        Assert.Distinct(screens);
        Assert.All(At("projectdatas menu").AsObject(), menu => Assert.InRange(menu.Value!.AsArray().Count, 1, 5));
        // Fixes bosstour as the third tab of the dungeon menu.
        Assert.Equal("bosstour", Texts(At("projectdatas menu dungeon"))[2]);
    }

    [Fact]
    public void QuestsOfOneKindAskForMoreEachTime()
    {
        Assert.Equal("lv", Column("projectdatas quest", 0)[0]);
        // Grouping keeps the order of the table within a kind; the value taken is the first number
        // of the quest's second cell.
        foreach (var kind in Rows("projectdatas quest").GroupBy(quest => quest[0]!.ToString(), quest => Numbers(quest[1]!)[0]))
        {
            // Equal to its sorted copy without duplicates means strictly rising: 10, 20, 20 fails,
            // because the copy is only 10, 20.
            Assert.Equal(kind.Order().Distinct(), kind);
        }
    }
}
