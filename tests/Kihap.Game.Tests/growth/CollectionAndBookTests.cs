/*
 * Checks the collection and book screens by running the whole game through GameDriver. Each test
 * arranges a save, opens a screen and compares the drawn texts or the changed save with values
 * from the tables. The texts are read by row, and a row's bonus is taken as its last text, so the
 * tests depend on the order in which a row draws its labels.
 */
namespace Kihap.Game.Tests;

public sealed class CollectionAndBookTests
{
    [Fact]
    public void CollectiblesShowTheirBonusInItsUnitAndAreBlackUntilOwned()
    {
        using var game = GameDriver.Play(save =>
        {
            // One stored value for all entries leaves the unit as the only difference: 1250 reads
            // as 12.5% for power, 1250 for move speed and 12.5 seconds for dark time.
            save.colList.ForEach(entry => entry.curVal = "1250");
            (save.colList[0].isOpen, save.colList[0].lv) = (true, 50);
        });
        game.OpenScreen("collection");
        string BonusOf(STAT stat) => game.TextsOf(nameof(ColItem), game.Save.colList.FindIndex(entry => entry.stat == stat)).Last();

        Assert.Equal($"LV.50 {Texts.At("collection", "name", 0)} (MAX\u00a0LV.50)", game.TextsOf(nameof(ColItem)).First());
        Assert.Equal("Power +12.5%", BonusOf(STAT.POWER));
        Assert.EndsWith(" +1250", BonusOf(STAT.MOVESPEED));
        Assert.EndsWith(" -12.5%", BonusOf(STAT.ENEMYHPDOWN));
        Assert.EndsWith(" +12.5sec", BonusOf(STAT.DARKTIME));
        Assert.Equal([Color.White, Color.Black], game.Find(nameof(UI_Collection)).InChildren<Sprite>().Take(2).Select(icon => icon.Color));
    }

    [Theory]
    [MemberData(nameof(ShippedData.Languages), MemberType = typeof(ShippedData))]
    public void AnyStatThatACollectibleGrantsIsNamed(string language)
    {
        using var game = GameDriver.Play(language: language);
        foreach (var stats in Enum.GetValues<STAT>().Chunk(game.Save.colList.Count))
        {
            // Each round puts the next stats on the first rows. The last round may be shorter than
            // the list, so only the rows it filled are checked.
            stats.Index().ToList().ForEach(entry => game.Save.colList[entry.Index].stat = entry.Item);
            game.OpenScreen("book");
            game.OpenScreen("collection");

            Assert.All(stats.Index(), entry => Assert.Matches(@"^\S", game.TextsOf(nameof(ColItem), entry.Index).Last()));
        }
    }

    [Fact]
    public void EachTapBindsOneBookWhileThePagesLast()
    {
        const int kind = 1;
        // Pages for exactly two books: the taps leave counts 1 and 2, then no pages, so the third
        // is refused. Kind 0 gets none and is refused at once.
        using var game = GameDriver.Play(save => save.PieceList[kind] = 2 * save.bookList[kind].upgradeCount);
        game.OpenScreen("book");
        Assert.False(game.TryTap(game.Find("BookItem/ClickItem", 0)));

        game.Tap("BookItem/ClickItem", kind);
        Assert.Equal(1, game.Save.bookList[kind].count);
        Assert.True(game.Save.tutoList[TutorialStep.MakeBook].IsReady);

        game.Tap("BookItem/ClickItem", kind);
        Assert.False(game.TryTap(game.Find("BookItem/ClickItem", kind)));
        Assert.Equal((2, 0), (game.Save.bookList[kind].count, game.Save.PieceList[kind]));
        Assert.Equal((2, 2), (game.Save.Mission["bookmake"], game.Save.Dic_StatInfo["booknumber"]));
    }

    [Fact]
    public void OnlyTheTwoHigherBooksShowTheirCollectiblesBonus()
    {
        using var game = GameDriver.Play();
        game.Core.UpdateStat(STAT.INTERPAGEUPGRADERATIO, "100");
        game.Core.UpdateStat(STAT.HIGHPAGEUPGRADERATIO, "200");
        game.OpenScreen("book");

        // The position in the array is the book kind. Kinds 2 and 3 expect different bonuses, 100
        // and 200, so swapped stats would fail.
        foreach (var (kind, bonus) in new[] { 0, 0, 100, 200, 0 }.Index())
        {
            var chance = Hundredths.Exact($"{Tables.Project["ratio"]["bookratio"][kind].Int + bonus}");
            Assert.Contains(game.TextsOf(nameof(BookItem), kind), text => text.Contains($":+{chance}%"));
        }
    }
}
