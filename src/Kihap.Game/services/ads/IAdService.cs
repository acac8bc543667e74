namespace Kihap.Game;

/// <summary>A source of rewarded ads. It calls back on the main thread.</summary>
public interface IAdService
{
    void Initialize(Action onReady);

    /// <summary>Starts loading one ad, which reports to <paramref name="listener"/> from the next frame on.</summary>
    IRewardedAd Load(string adUnit, IAdListener listener);
}

/// <summary>An ad that can be shown once.</summary>
public interface IRewardedAd
{
    bool IsLoaded { get; }

    void Show();
}

public interface IAdListener
{
    void HandleRewardedAdLoaded();

    void HandleRewardedAdFailedToLoad();

    void HandleRewardedAdOpening();

    void HandleRewardedAdFailedToShow();

    void HandleUserEarnedReward();

    void HandleRewardedAdClosed();
}
