/*
 * Checks that a rewarded ad pays once, and only if it is watched to its end. Request hands the ads
 * manager a grant that adds a name to a list, so the list shows which requests were paid. One test
 * plays the game's own ad card, the other swaps in a service that never has an ad ready.
 */
namespace Kihap.Game.Tests;

public sealed class RewardedAdTests
{
    private readonly List<string> granted = [];

    [Fact]
    public void OnlyAnAdWatchedToItsEndPaysAndOnlyOnce()
    {
        using var game = GameDriver.Play();
        Request("left early");
        game.Run(AdCard.Seconds - 0.5);
        game.Tap($"{nameof(AdCard)}/Leave");
        // Runs past the moment when the ad would have ended, in case a payment came late.
        game.Run(AdCard.Seconds);
        Assert.Empty(granted);

        Request("watched");
        game.RunUntil(() => !game.IsShown(nameof(AdCard)), AdCard.Seconds + 0.1);
        // The card has closed, but the reward follows in a later frame.
        Assert.Empty(granted);
        game.Run(AdCard.Seconds * 2);

        Assert.Equal(["watched"], granted);
    }

    [Fact]
    public void WithNoAdAtHandThePlayerIsToldAndAnotherIsLoaded()
    {
        using var game = new GameDriver();
        var ads = new EmptyService();
        game.Online.Ads = ads;
        game.SignIn();
        game.EnterAsRegular();

        Request("nothing");
        // Two loads: one from the start and one set off by the request that found no ad.
        Assert.Equal((Texts.Common("notreadyads"), 2), (game.Notice, ads.Loads));
        RewardedAdsManager.Instance.HandleRewardedAdFailedToLoad();
        RewardedAdsManager.Instance.HandleRewardedAdLoaded();
        game.Run(1);

        Assert.Equal(3, ads.Loads);
        Assert.Empty(granted);
    }

    private void Request(string name) => RewardedAdsManager.Instance.UserChoseToWatchAd(() => granted.Add(name));

    /// <summary>
    /// Serves as both the service and its ad, which is never loaded, and counts how often one is
    /// asked for.
    /// </summary>
    private sealed class EmptyService : IAdService, IRewardedAd
    {
        public int Loads { get; private set; }
        public bool IsLoaded => false;

        public void Initialize(Action onReady) => onReady();

        public IRewardedAd Load(string adUnit, IAdListener listener)
        {
            Loads++;
            return this;
        }

        public void Show() => Assert.Fail("An ad that is not loaded was shown.");
    }
}
