/*
 * Trades in the exchange, where rows 1 to 5 take books and row 0 takes a watched ad. Prices and
 * amounts come from the Deals table, and Owned reads what a row pays. The ad row is followed
 * through its cooldown, its daily limit and the next day's reset.
 */
using System.Numerics;
using static Kihap.Game.Tests.Runs;

namespace Kihap.Game.Tests;

public sealed class ExchangeTests
{
    private const string Button = "ExchangeItem/ClickItem";

    /// <summary>
    /// In a row, column 0 is the kind paid, 2 the amount and 3 the price in books.
    /// </summary>
    private static readonly Table Deals = Tables.Project["store"]["exchange"];

    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(3, 1)]
    [InlineData(4, 2)]
    [InlineData(5, 3)]
    public void ABookRowTradesWhileItsBooksLast(int row, int book)
    {
        int price = Deals[row][3].Int;
        // One book short of two trades: at a price of 5, 9 books leave 4, and the second press is
        // refused.
        using var game = GameDriver.Play(save => save.bookList[book].count = 2 * price - 1);
        var before = Owned(game, row);
        game.OpenScreen("exchange");
        game.Tap(Button, row);
        game.TakeReward();

        Assert.Equal((before + Deals[row][2].Int, price - 1), (Owned(game, row), game.Save.bookList[book].count));
        Assert.Contains($"{price - 1}/{price}", game.TextsOf(Button, row));
        Assert.False(game.TryTap(game.Find(Button, row)));
    }

    [Fact]
    public void TheAdRowCoolsDownAndRunsOutUntilTheNextDay()
    {
        // Leaves two of the day's ten ads, so both limits can be met in one test.
        using var game = GameDriver.Play(save => save.exchange.dayCount = ExchangeItem.AdsPerDay - 2);
        var before = Owned(game, 0);
        game.OpenScreen("exchange");
        game.Tap(Button);
        game.WatchAd();
        game.TakeReward();
        game.Sleep(TimeSpan.FromMinutes(14));
        Assert.False(game.TryTap(game.Find(Button)));

        // The screen redraws itself meanwhile, and the countdown must not blink when it does.
        for (double end = game.World.Time + 1; game.World.Time < end; game.Step())
        {
            Assert.StartsWith("00:0", game.TextsOf("ExchangeItem/Timer").Single());
        }

        game.Sleep(TimeSpan.FromMinutes(1));
        // With ads removed the press pays at once, so no ad is watched here, yet the statistic
        // counts it as the second.
        game.Save.reward.isAdsRemove = true;
        game.Tap(Button);
        game.TakeReward();
        // Sleeps past the 15-minute cooldown, so the refusal can only come from the daily limit.
        game.Sleep(TimeSpan.FromMinutes(16));
        Assert.False(game.TryTap(game.Find(Button)));
        Assert.Contains(game.TextsOf("ExchangeItem"), text => text.EndsWith("(0/10)"));
        Assert.Equal((before + 2 * Deals[0][2].Int, 2), (Owned(game, 0), game.Save.Dic_StatInfo["adsnum"]));

        game.Restart(TimeSpan.FromDays(1));
        game.RunUntil(() => !game.UI.ui_05.IsDimmed);
        game.OpenScreen("exchange");
        Assert.Contains(game.TextsOf("ExchangeItem"), text => text.EndsWith("(10/10)"));
        game.Tap(Button);
    }

    /// <summary>
    /// Dark books are no balance and are counted in the last entry of bookList.
    /// </summary>
    private static BigInteger Owned(GameDriver game, int row) =>
        Deals[row][0].Text is var kind && kind == Currency.DarkBook ? game.Save.bookList[^1].count : game.Held(kind);
}
