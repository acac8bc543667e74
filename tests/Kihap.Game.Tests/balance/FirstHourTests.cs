namespace Kihap.Game.Tests;

public class FirstHourTests
{
    [Fact]
    public void ASensiblePlayerReachesEveryMilestoneOfHerFirstHourOnTime()
    {
        var hour = TimeSpan.FromHours(1);
        using var bot = new Bot(seed: 1);

        bot.Play(hour);

        var journal = bot.Journal;
        Assert.Empty(Milestone.All.Where(milestone => milestone.Latest <= hour).Except(journal.Reached.Keys).Select(missed => missed.Name));
        Assert.All(journal.Reached, reached => Assert.True(reached.Key.IsOnTime(reached.Value), $"{reached.Key.Name} at {reached.Value}"));
        Assert.All(Ledger.Currencies, currency => Assert.True(journal.Ledger[currency, Ledger.Periods[0]].Spent > 0, $"no use for {currency}"));
        Assert.InRange(journal.AdsWatched, 1, 4);
        Assert.Empty(bot.Errors);
    }
}
