using Kihap.Backend;

namespace Kihap.Tools;

// The ways through the outside services.
public sealed partial class GameDriver
{
    public OnlineServices Online => World.Services.Get<OnlineServices>();

    /// <summary>Says Buy on the store's sheet.</summary>
    public void ConfirmPurchase() => Tap($"{nameof(StoreSheet)}/Buy");

    /// <summary>Sits through the ad on show, until its reward has been granted.</summary>
    public void WatchAd()
    {
        Find(nameof(AdCard));
        RunUntil(() => !IsShown(nameof(AdCard)));
        Run(0.2);
    }

    /// <summary>Puts another player on the leaderboard.</summary>
    public void AddRival(string name, int stage, int level) => Task.Run(async () =>
    {
        var credentials = new Credentials($"{Guid.NewGuid()}@rivals.test", "a rival's password");
        await Online.Cloud.RegisterAsync(new Account($"{Guid.NewGuid():N}", credentials));
        var rival = await CloudSession.LoginAsync(Online.Cloud, credentials);
        await rival.SetDisplayNameAsync(name);
        await rival.UpdateStatisticAsync(Statistics.HighScore, Statistics.Score(stage, level));
    }).GetAwaiter().GetResult();

    /// <summary>Runs until every request under way, and every one that follows from it, has been answered.</summary>
    public void WaitForAnswers() => RunUntil(() => World.Mailbox.IsEmpty);
}
