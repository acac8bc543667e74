/*
 * Plays the gacha screen: card draws, collection draws, the result pop-up and the odds on show.
 * Open starts a game with a set amount of gold and goes to the screen. A tap on a draw button
 * starts an animation, and the pop-up's close button appears only when that ends, which Finish
 * waits for. Tests that save or restart before then check that price and prizes are already
 * together in the save.
 */
using System.Globalization;

namespace Kihap.Game.Tests;

public sealed class DrawTests
{
    private const string Close = "UI_GachaPop/CloseMe";

    [Fact]
    public void DrawsArePaidAndCountedOnceAndShowWhatWasGained()
    {
        // With the kvcount quest active, questVal can show that the draws also advance the quest.
        using var game = Open(gold: "2400", save => save.etc.questNm = "kvcount");
        int copiesBefore = Copies(game);

        game.Tap("Click30Kv");
        Assert.False(game.IsShown(Close));
        Finish(game);
        Assert.Equal(30, game.FindAll(nameof(GachaItem)).Count());
        // One card is open before the first draw, so it earns no "new" mark and is taken off the
        // count.
        Assert.Equal(
            game.Save.KvList.Count(card => card.isOpen) - 1,
            game.TextsOf(nameof(UI_GachaPop)).Count(text => text == Texts.Get("gacha", "new")));
        // Thirty draws cost 1500 and ten cost 500: 2400 falls to 900, which refuses another thirty
        // but still pays for ten, leaving the 400 checked below.
        Assert.False(game.TryTap(game.Find("gold30")));

        game.Tap("gold10");
        Finish(game);
        Assert.Equal(10, game.FindAll(nameof(GachaItem)).Count());

        game.Tap(Close);
        Assert.Equal(("400", 40), (game.Save.reward.gold, Copies(game) - copiesBefore));
        Assert.Equal((40, 40), (game.Save.Dic_StatInfo["kvnumber"], game.Save.Mission["getkavrel"]));
        Assert.True(game.Save.etc.questVal > 0 && game.Save.tutoList[TutorialStep.Draw].IsReady);
        Assert.False(game.TryTap(game.Find("Click10Kv")));
        game.AssertStatsSurviveRestart();
    }

    [Theory]
    [InlineData("Click10Kv")]
    [InlineData("ClickCollection")]
    public void GoldSpentSinceTheButtonWasDrawnBuysNoDraw(string button)
    {
        using var game = Open(gold: "500");
        // Paying through Core leaves 99, less than the 100 of a collection draw, while the button
        // still looks as it did at 500. The tap gets through, so the purchase itself has to check
        // the gold again.
        game.Core.PayReward(Currency.Gold, "401");

        game.Tap(button);

        Assert.Equal((Texts.Common("lackgold"), "99", false), (game.Notice, game.Save.reward.gold, game.UI.ui_GachaPop.IsShown));
        Assert.Equal((0, 0), (game.Save.Mission["getkavrel"], game.Save.Mission["getcoll"]));
    }

    [Fact]
    public void QuittingWhileTheMachineRunsLosesNothing()
    {
        using var game = Open(gold: "600");
        int copiesBefore = Copies(game);

        game.Tap("Click10Kv");
        // The restart comes before the pop-up can be closed, so the ten cards survive only if they
        // were granted and saved without waiting for the animation. The 100 gold left then pays
        // for exactly one collection draw.
        game.Restart();
        game.OpenScreen("gacha");
        game.Tap("ClickCollection");
        game.AssertStatsSurviveRestart();

        Assert.Equal(("0", 10, 1), (game.Save.reward.gold, Copies(game) - copiesBefore, game.Save.colList.Sum(entry => entry.lv)));
        // Each drawn card must be open at level 1, not merely hold copies.
        Assert.All(game.Save.KvList.Where(card => card.count > 0), card => Assert.True(card is { isOpen: true, lv: 1 }));
    }

    [Theory]
    [InlineData("Click10Kv", true)]
    [InlineData("ClickCollection", false)]
    public void ASaveWhileTheMachineRunsHoldsThePriceWithThePrizes(string button, bool byFocus)
    {
        using var game = Open(gold: "600");

        game.Tap(button);
        game.SaveNow(byFocus);
        var onDisk = game.SaveOnDisk();

        Assert.False(game.IsShown(Close));
        Assert.Equal(game.Save.reward.gold, onDisk.reward.gold);
        Assert.Equal(SaveJson.Write(game.Save.KvList), SaveJson.Write(onDisk.KvList));
        Assert.Equal(SaveJson.Write(game.Save.colList), SaveJson.Write(onDisk.colList));
        // Each case buys one kind of prize, so the two sums together give ten copies or a single
        // collection level.
        Assert.Equal(button == "Click10Kv" ? 10 : 1, onDisk.KvList.Sum(card => card.count) + onDisk.colList.Sum(entry => entry.lv));
    }

    [Fact]
    public void ACollectionOpensThenGrowsUntilNoneCan()
    {
        const int last = 4;
        // The other collections sit at the cap of 50, so a random draw can only land on this one,
        // and from 48 it has room for exactly two.
        using var game = Open(gold: "1000", save => save.colList.ForEach(entry => entry.lv = entry == save.colList[last] ? 48 : 50));
        var entry = game.Save.colList[last];
        string first = entry.curVal;

        game.Tap("ClickCollection");
        Finish(game);
        // The draw that opens a collection raises its level but leaves curVal at its first value;
        // the next one adds that value again, doubling it.
        Assert.Equal((true, 49, first), (entry.isOpen, entry.lv, entry.curVal));

        game.Tap("OpenCollIn");
        Finish(game);
        Assert.Equal((50, Lib.TimesBiginteger(first, "2")), (entry.lv, entry.curVal));
        Assert.Contains($"{Texts.Get("stat", $"{entry.stat}")} +{entry.curVal}", game.TextsOf(nameof(UI_GachaPop)));
        Assert.False(game.TryTap(game.Find("OpenCollIn")));

        game.Tap(Close);
        Assert.False(game.TryTap(game.Find("ClickCollection")));
        Assert.Equal(("800", false), (game.Save.reward.gold, game.UI.ui_GachaPop.IsShown));
        Assert.Contains("MAX", game.TextsOf(nameof(UI_Gacha)));
        game.AssertStatsSurviveRestart();
    }

    [Theory]
    [InlineData(49, "100", true)]
    [InlineData(49, "99", false)]
    [InlineData(50, "1000", false)]
    public void TheCollectionButtonFollowsTheCollections(int lastLevel, string gold, bool isLit)
    {
        using var game = Open(gold, save =>
        {
            // With the others at the cap, the last collection alone decides whether the button is
            // lit or reads MAX.
            save.colList.ForEach(entry => (entry.isOpen, entry.lv) = (true, ColItem.MaxLevel));
            save.colList[^1].lv = lastLevel;
        });

        Assert.Contains(lastLevel < ColItem.MaxLevel ? Texts.Get("gacha", "collect") : "MAX", game.TextsOf(nameof(UI_Gacha)));
        Assert.Equal(isLit, game.TryTap(game.Find("ClickCollection")));
        Assert.Equal((isLit ? "0" : gold, isLit ? ColItem.MaxLevel : lastLevel), (game.Save.reward.gold, game.Save.colList[^1].lv));
    }

    [Theory]
    [InlineData(new int[0], 0.1)]
    [InlineData(new[] { 3, 29 }, 0.5)]
    [InlineData(new[] { 30, 3, 36 }, 3.3)]
    public void ThePopUpCanBeClosedOnceTheLastCardHasTurnedHoweverFewThereAre(int[] cards, double seconds)
    {
        const double burstSeconds = 1;
        using var game = Open(gold: "0");

        // Skipping the machine leaves only the burst and the turning of the cards to be timed.
        game.UI.ui_GachaPop.ShowCards([.. cards.Select(card => new DrawnCard(card, IsNew: false))], runsMachine: false);

        // Looks 0.15 seconds either side of the expected moment: for two cards at 0.5, closing is
        // impossible at 1.35 seconds and must work at 1.65.
        game.Run(burstSeconds + seconds - 0.15);
        Assert.False(game.IsShown(Close));
        game.Run(0.3);
        game.Tap(Close);
    }

    [Fact]
    public void RollsMatchTheOddsThatAreShown()
    {
        const int rolls = 200_000;
        using var game = Open(gold: "0");
        // The odds are read from the pop-up's own text, not from the table, so the test ties what
        // a player is told to what the rolls do.
        game.Tap("UI_Gacha/OpenRatio");
        var shown = game.TextsOf(nameof(UI_RatioPop)).Where(text => text.EndsWith('%'));
        double[] odds = [.. shown.Select(text => double.Parse(text[..^1], CultureInfo.InvariantCulture) / 100)];
        // Indexed by card number. Chunking by PerGrade below relies on each grade's cards being
        // numbered in one unbroken run, in the order in which the odds are listed.
        var counts = new int[odds.Length * Cards.PerGrade];

        for (int i = 0; i < rolls; i++)
        {
            counts[Draws.RollCard(Tables.Project["ratio"])!.Value]++;
        }

        Assert.All(counts.Chunk(Cards.PerGrade), (cards, grade) =>
        {
            AssertLikely(cards.Sum(), odds[grade]);
            Assert.All(cards, count => AssertLikely(count, odds[grade] / Cards.PerGrade));
        });

        // Measures how far a count lies from its expectation in binomial standard deviations. At a
        // chance of 0.5 one deviation is about 224 rolls, so anything within about 894 of 100,000
        // passes. The rolls are random; narrower limits would make correct odds fail now and then.
        static void AssertLikely(int count, double chance) =>
            Assert.InRange((count - rolls * chance) / Math.Sqrt(rolls * chance * (1 - chance)), -4, 4);
    }

    private static int Copies(GameDriver game) => game.Save.KvList.Sum(card => card.count);

    private static void Finish(GameDriver game) => game.RunUntil(() => game.IsShown(Close));

    /// <summary>
    /// prepare runs after the gold is set, so it can build on that or replace it.
    /// </summary>
    private static GameDriver Open(string gold, Action<Data>? prepare = null)
    {
        var game = GameDriver.Play(save =>
        {
            save.reward.gold = gold;
            prepare?.Invoke(save);
        });
        game.OpenScreen("gacha");
        return game;
    }
}
