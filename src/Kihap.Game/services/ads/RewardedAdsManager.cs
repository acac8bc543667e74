using System.Runtime.CompilerServices;

namespace Kihap.Game;

/// <summary>Keeps one rewarded ad ready, shows it on request, and runs the caller's grant when it has been watched.</summary>
public sealed class RewardedAdsManager : SingleTon<RewardedAdsManager>, IAdListener
{
    private const double RewardDelay = 0.1;

    private IRewardedAd? rewardedAd;
    private Action? ac;

    /// <summary>The grant of an ad that has been watched, until it has run.</summary>
    private Action? earned;

    public void UserChoseToWatchAd(Action grant)
    {
        ac = grant;
        if (rewardedAd is { IsLoaded: true })
        {
            rewardedAd.Show();
            return;
        }

        SetAds();
        Refuse("notreadyads");
    }

    public bool CheckAdsLoaded() => rewardedAd is { IsLoaded: true };

    public void SetAds() => rewardedAd = OnlineServices.Current.Ads.Load(OnlineServices.Current.Settings.AdUnit, this);

    public void HandleRewardedAdLoaded() => World.Log.Debug("HandleRewardedAdLoaded event received");

    public void HandleRewardedAdFailedToLoad() => LogAndReload();

    public void HandleRewardedAdOpening() => World.Log.Debug(nameof(HandleRewardedAdOpening));

    public void HandleRewardedAdFailedToShow() => LogAndReload();

    public void HandleUserEarnedReward()
    {
        earned = ac;
        EventManager.StartListening(Channel.Saving, GrantBeforeSaving);
        StartRoutine(CallbackStart());
        LogAndReload();
    }

    public void HandleRewardedAdClosed() => LogAndReload();

    protected override void OnStart() => OnlineServices.Current.Ads.Initialize(SetAds);

    // The grant opens pop-ups of its own, so it runs after the ad service is done with the screen.
    private IEnumerator<Wait> CallbackStart()
    {
        yield return Wait.Seconds(RewardDelay);
        Grant();
    }

    private void Grant()
    {
        var grant = earned;
        earned = null;
        EventManager.StopListening(Channel.Saving, GrantBeforeSaving);
        grant?.Invoke();
    }

    // The reward has been earned, so a save that comes before the grant runs it first. The manager outlives the scenes and
    // their bus, so it listens only while a grant waits.
    private void GrantBeforeSaving(Node sender, string message) => Grant();

    private void LogAndReload([CallerMemberName] string adEvent = "")
    {
        World.Log.Debug("{Event:l}", adEvent);
        SetAds();
    }
}
