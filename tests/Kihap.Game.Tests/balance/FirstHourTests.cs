/*
 * Lets a bot with a fixed seed play for an hour, then judges its journal: milestones reached in
 * time, every currency spent, a bearable number of advertisements and no errors.
 */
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
        Assert.All(
            Milestone.All.Where(milestone => milestone.Latest <= hour),
            milestone => Assert.InRange(journal.Reached.GetValueOrDefault(milestone, TimeSpan.MaxValue), TimeSpan.Zero, milestone.Latest));
        Assert.All(Ledger.Currencies, currency => Assert.NotEqual(0, journal.Ledger[currency, Ledger.Periods[0]].Spent));
        Assert.InRange(journal.AdsWatched, 1, 4);
        Assert.Empty(bot.Errors);
    }
}
