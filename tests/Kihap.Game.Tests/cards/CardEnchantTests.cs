/*
 * Drives the card enchanting pop-up by its buttons and checks price, chance, queued books and
 * automatic mode. Open prepares one card with tickets and five books and opens the pop-up, the
 * test taps, and Finish runs until the pop-up is no longer busy. An attempt is settled in the save
 * when it starts and revealed later, so several tests save, restart or tap during the suspense and
 * compare the save with the title. Success is made certain through a stat where a test needs a
 * fixed result.
 */
using System.Numerics;

namespace Kihap.Game.Tests;

public sealed class CardEnchantTests
{
    private const int Card = 16;

    [Fact]
    public void AnAttemptByHandPaysOnceAndRaisesTheCardAndItsBonuses()
    {
        using var game = Open(level: 3, tickets: "1000000", alwaysSucceeds: true);
        var (card, table) = (game.Save.KvList[Card], Tables.Project["startdata"]);
        // The three steps are what one level adds to the equipped power, the card's power and its
        // possession bonus. The old values are read now because the attempt changes the card.
        var (steps, power, possession) = (table["enchantupgrade"][Card], long.Parse(card.power), long.Parse(card.stVal));
        // The price is the card's base times the level plus a tenth, rounded down: a base of 100
        // at level 3 costs 330.
        int price = table["enchantprice"][Card].Int * 3 * 11 / 10;

        game.Tap("ClickEnchant");
        // The first attempt is still running, so this tap and the next must neither pay again nor
        // start automatic mode.
        game.Tap("ClickEnchant");
        game.Tap("ClickAutoEnchant");
        Finish(game);

        Assert.Equal((4, $"{1000000 - price}"), (card.lv, game.Save.reward.darkTicket));
        // Level 4 is three steps above the table's value for level 1.
        Assert.Equal($"{table["kavrel"][Card][1].Int + 3 * steps[0].Int}", card.equip_Power);
        Assert.Equal(($"{power + steps[1].Int}", $"{possession + steps[2].Int}"), (card.power, card.stVal));
        Assert.Equal((1, true), (game.Save.Dic_StatInfo["enkv"], game.Save.tutoList[TutorialStep.EnchantCard].IsReady));

        game.Tap("CloseMine");
        Assert.Contains($"LV.4 {Cards.Name(Card)}", game.TextsOf(nameof(UI_Combi_1)));
    }

    [Fact]
    public void TheChanceFallsWithTheLevelAndRisesWithBooksAndBonuses()
    {
        using var game = Open(level: 1);
        int[] books = [.. Tables.Project["ratio"]["bookratio"].Select(bonus => bonus.Int)];
        // Chances are in hundredths of a percent and fall by 50 a level down to a floor of 100:
        // level 10 gives 9500, 197 gives 150, and 198 and 300 both give 100. Level 1 has 9950,
        // shown as 99.5%.
        Assert.Equal([10000, 9500, 150, 100, 100], new[] { 0, 10, 197, 198, 300 }.Select(level => EnchantRules.ratioPer(level, null)));
        Assert.Contains($"{Texts.Common("pos_suc")}: 99.5%", game.TextsOf(nameof(UI_EnchantPop)));

        game.Core.UpdateStat(STAT.KAVRELUPGRADERATIO, "1");
        game.Core.UpdateStat(STAT.INTERPAGEUPGRADERATIO, "20");
        game.Core.UpdateStat(STAT.HIGHPAGEUPGRADERATIO, "300");

        // Level 250 sits at the floor of 100. The card bonus adds 1 for every book kind, and kinds
        // 2 and 3 get 20 and 300 more. Each book's own bonus is subtracted first.
        Assert.Equal([101, 101, 121, 401, 101], books.Select((bonus, kind) => EnchantRules.ratioPer(250, kind) - bonus));
    }

    /// <summary>
    /// At level 20 the plain 90% rises to 96% with this book. At levels 1 and 9 the same six points
    /// would pass 100%, so the text stops there.
    /// </summary>
    [Theory]
    [InlineData(1, "100")]
    [InlineData(9, "100")]
    [InlineData(20, "96")]
    public void ABookShowsTheChanceAtAWholeAtMost(int level, string shown)
    {
        using var game = Open(level);
        game.Tap("ClickSel", 1);
        Assert.Contains($"{Texts.Common("pos_suc")}: {shown}%", game.TextsOf(nameof(UI_EnchantPop)));
    }

    [Fact]
    public void TheQueueFollowsItsButtonsAndItsSlider()
    {
        using var game = Open(level: 250);
        Assert.False(game.TryTap(game.Find("ClickSel", 0)));
        AssertCountButtonsLive(game, false);

        // Five books are owned, so the plus button at 5 changes nothing. A tap on the slider
        // itself then sets 2.
        foreach (var (button, index, queued) in new[] { ("ClickSel", 1, 1), ("ClickMax", 0, 5), ("SliderPlus", 0, 5),
            ("SliderMinus", 0, 4), ("SliderChange", 0, 2) })
        {
            game.Tap(button, index);
            Assert.Equal([$"{queued}"], game.TextsOf("SliderChange"));
        }

        var track = game.Find("SliderChange").ScreenBox;
        // Dragging to the screen's left edge empties the queue, which also drops the chosen book
        // and turns the count buttons off.
        game.Drag(track.Centre, track.Centre with { X = 0 });
        Assert.Null(game.UI.ui_03.ui_EnPop.selectBookNum);
        AssertCountButtonsLive(game, false);
    }

    [Fact]
    public void TheCountButtonsGoGreyWithTheLastBookOfTheKindAndLightWithTheNext()
    {
        using var game = Open(level: 7, alwaysSucceeds: true);
        game.Save.bookList[1].count = 1;
        game.Tap("ClickSel", 1);
        AssertCountButtonsLive(game, true);

        game.Tap("ClickEnchant");
        Finish(game);
        Assert.Equal(0, game.Save.bookList[1].count);
        AssertCountButtonsLive(game, false);

        game.Save.bookList[1].count = 1;
        game.Tap("CloseMine");
        game.Tap(game.RowButton(Card, "ClickItem"));
        // Owning a book again isn't enough: the buttons stay grey until a kind is chosen.
        AssertCountButtonsLive(game, false);
        game.Tap("ClickSel", 1);
        AssertCountButtonsLive(game, true);
    }

    [Fact]
    public void AutomaticModeSpendsTheQueuedBooksWhateverTheResultAndStops()
    {
        using var game = Open(level: 250);
        game.Tap("ClickSel", 1);
        game.Tap("SliderPlus");
        game.Tap("SliderPlus");

        game.Tap("ClickAutoEnchant");
        Finish(game);

        // Choosing the kind queues one book and two taps on plus make three, so two of the five
        // are left.
        Assert.Equal(2, game.Save.bookList[1].count);
        Assert.Equal(3, game.Sounds.Count(sound => sound is "kavre_success" or "kavre_fail"));
        // The chance is low at this level and the result is left to luck, so the expected level is
        // counted from the success sounds.
        Assert.Equal(250 + game.Sounds.Count(sound => sound == "kavre_success"), game.Save.KvList[Card].lv);
        Assert.Null(game.UI.ui_03.ui_EnPop.selectBookNum);
        game.AssertStatsSurviveRestart();
    }

    [Fact]
    public void AutomaticModeStopsAtTheTopLevelOrAnEmptyPurse()
    {
        using var rich = Open(level: 298, alwaysSucceeds: true);
        rich.Tap("ClickAutoEnchant");
        Finish(rich);
        Assert.Contains($"LV.MAX {Cards.Name(Card)}", rich.TextsOf(nameof(UI_EnchantPop)));
        Assert.False(rich.TryTap(rich.Find("ClickAutoEnchant")));

        // The purse holds the price of one attempt and a single ticket more, so automatic mode
        // must stop after the first success.
        using var poor = Open(level: 1, tickets: Lib.PlusBiginteger(EnchantRules.GetEnPrice(Card, 1), "1"), alwaysSucceeds: true);
        poor.Tap("ClickAutoEnchant");
        Finish(poor);
        Assert.Equal((2, "1"), (poor.Save.KvList[Card].lv, poor.Save.reward.darkTicket));
        Assert.Equal([Texts.Common("autoenchant")], poor.TextsOf("ClickAutoEnchant"));
    }

    [Fact]
    public void TicketsThatArriveWhileThePopUpIsOpenLightItsButtons()
    {
        using var game = Open(level: 5, tickets: "0");
        Assert.False(game.TryTap(game.Find("ClickEnchant")));

        game.Core.GetReward(Currency.DarkTicket, EnchantRules.GetEnPrice(Card, 5));
        game.Tap("ClickEnchant");

        Assert.Equal("0", game.Save.reward.darkTicket);
    }

    [Fact]
    public void StoppingAutomaticModeFreesNoControlUntilTheAttemptEnds()
    {
        using var game = Open(level: 299, alwaysSucceeds: true);
        game.Tap("ClickAutoEnchant");
        // Read after the first tap, when the price has already been taken, so any further payment
        // would show.
        string paid = game.Save.reward.darkTicket;

        // This tap stops automatic mode, but the running attempt goes on. Until it ends, none of
        // the taps below may start, choose or close anything.
        game.Tap("ClickAutoEnchant");
        game.Tap("ClickEnchant");
        game.Tap("ClickAutoEnchant");
        game.Tap("ClickSel", 1);
        game.Tap("CloseMine");
        Finish(game);

        Assert.True(game.UI.ui_03.ui_EnPop.IsShown);
        Assert.Equal((300, paid, 5), (game.Save.KvList[Card].lv, game.Save.reward.darkTicket, game.Save.bookList[1].count));
    }

    [Fact]
    public void ClosingTheWindowInMidAttemptKeepsItsResult()
    {
        using var game = Open(level: 7, alwaysSucceeds: true);
        game.Tap("ClickSel", 1);
        game.Tap("ClickEnchant");

        game.Restart();

        // The level and the used book were settled when the attempt began, so closing the window
        // can't undo them or give a second try.
        Assert.Equal((8, 4), (game.Save.KvList[Card].lv, game.Save.bookList[1].count));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ASaveDuringTheSuspenseHoldsThePriceWithTheOutcome(bool byFocus)
    {
        using var game = Open(level: 7, alwaysSucceeds: true);
        game.Tap("ClickSel", 1);
        game.Tap("ClickEnchant");
        string paid = game.Save.reward.darkTicket;

        game.SaveNow(byFocus);
        var onDisk = game.SaveOnDisk();

        Assert.Equal((8, 4, paid), (onDisk.KvList[Card].lv, onDisk.bookList[1].count, onDisk.reward.darkTicket));
        // The disk already holds level 8 while the title still shows 7, so saving doesn't give the
        // result away.
        Assert.Contains($"LV.7 {Cards.Name(Card)}", game.TextsOf(nameof(UI_EnchantPop)));
        Finish(game);
        // The end of the suspense only reveals the outcome. The level, the book and the count must
        // not be applied a second time.
        Assert.Equal((8, 4, 1), (game.Save.KvList[Card].lv, game.Save.bookList[1].count, game.Save.Dic_StatInfo["enkv"]));
    }

    [Theory]
    [InlineData(1, 1, "SliderPlus", false)]
    [InlineData(1, 1, "ClickMax", true)]
    [InlineData(5, 2, "SliderPlus", true)]
    [InlineData(5, 5, "ClickMax", false)]
    [InlineData(5, 5, "SliderMinus", true)]
    public void AutomaticModeMakesOneAttemptPerQueuedBookWhateverIsSavedOrTappedMeanwhile(
        int owned, int queued, string tapped, bool byFocus)
    {
        const int start = 7;
        using var game = Open(level: start, alwaysSucceeds: true);
        game.Save.bookList[1].count = owned;
        game.Tap("ClickSel", 1);
        // Choosing the kind queued one book, so a single plus makes two. This reaches only the
        // counts 1, 2 and all owned, which the rows keep to.
        game.Tap(queued == owned ? "ClickMax" : "SliderPlus");
        var tickets = Number(game.Save.reward.darkTicket);
        // Each success raises the price of the next attempt, so two books from level 7 cost the
        // prices of levels 7 and 8.
        var price = Enumerable.Range(start, queued).Aggregate(BigInteger.Zero, (sum, level) => sum + Number(EnchantRules.GetEnPrice(Card, level)));

        game.Tap("ClickAutoEnchant");
        // Saves and taps every 0.1 s, to try to disturb the queue at many points. The limit of 30
        // s ends the loop if the pop-up stays busy.
        for (double spent = 0; game.UI.ui_03.ui_EnPop.IsBusy && spent < 30; spent += 0.1)
        {
            game.SaveNow(byFocus);
            game.Tap(tapped);
            int revealed = game.Sounds.Count(sound => sound == "kavre_success");
            // The title may not run ahead of the success sounds heard so far, or it would reveal a
            // result early.
            Assert.InRange(TitleLevel(game), start, start + revealed);
            game.Run(0.1);
        }

        Assert.Equal(queued, game.Sounds.Count(sound => sound == "kavre_success"));
        Assert.Equal((start + queued, owned - queued), (game.Save.KvList[Card].lv, game.Save.bookList[1].count));
        Assert.Equal(tickets - price, Number(game.Save.reward.darkTicket));
        Assert.Equal((null, start + queued), (game.UI.ui_03.ui_EnPop.selectBookNum, TitleLevel(game)));
        var onDisk = game.SaveOnDisk();
        Assert.Equal((start + queued, owned - queued), (onDisk.KvList[Card].lv, onDisk.bookList[1].count));
    }

    /// <summary>The arrows and MAX that set how many books are queued.</summary>
    private static void AssertCountButtonsLive(GameDriver game, bool live)
    {
        foreach (var name in (string[])["SliderMinus", "SliderPlus", "ClickMax"])
        {
            var button = game.Find(name).Get<FaceButton>();
            Assert.Equal(live, button.Look != Face.Grey);
            // A button without an icon passes this check, because the missing value is replaced by
            // the expected one.
            Assert.Equal(!live, button.Icon?.IsGrey ?? !live);
            // A live button is only checked for being reachable, since tapping it would change the
            // queue. A dead one can be tapped, as the tap must fail.
            Assert.Equal(live, live ? game.Reach(button.Node) != null : game.TryTap(button));
        }
    }

    /// <summary>
    /// Cuts "LV.7 name" to "7 name" and parses the part before the space. "LV.MAX" would fail to
    /// parse, so this serves only below the top level.
    /// </summary>
    private static int TitleLevel(GameDriver game) =>
        int.Parse(game.TextsOf(nameof(UI_EnchantPop)).First(text => text.StartsWith("LV.", StringComparison.Ordinal))[3..].Split(' ')[0]);

    private static BigInteger Number(string amount) => Lib.StringToBiginter(amount);

    private static void Finish(GameDriver game) => game.RunUntil(() => !game.UI.ui_03.ui_EnPop.IsBusy);

    private static GameDriver Open(int level, string tickets = "1000000000000", bool alwaysSucceeds = false)
    {
        var game = GameDriver.Play(save =>
        {
            save.Own(Card, level);
            (save.reward.darkTicket, save.bookList[1].count) = (tickets, 5);
        });
        // A bonus of 10000 is a full 100%, which makes success certain at any level. It is set
        // before the pop-up opens, so the first chance shown includes it.
        game.Core.UpdateStat(STAT.KAVRELUPGRADERATIO, alwaysSucceeds ? "10000" : "0");
        game.Tap(game.RowButton(Card, "ClickItem"));
        game.Run(0.3);
        return game;
    }
}
