namespace Kihap.Game;

/// <summary>The desktop's ads: a short card of our own in the window. Nothing is fetched, so one is always at hand.</summary>
public sealed class SchoolBroadcast : IAdService
{
    public void Initialize(Action onReady) => onReady();

    public IRewardedAd Load(string adUnit, IAdListener listener)
    {
        World.Current.Mailbox.Post(listener.HandleRewardedAdLoaded);
        return new Card(listener);
    }

    private sealed class Card(IAdListener listener) : IRewardedAd
    {
        public bool IsLoaded { get; private set; } = true;

        public void Show()
        {
            IsLoaded = false;
            listener.HandleRewardedAdOpening();
            new AdCard(onWatched: listener.HandleUserEarnedReward, onClosed: listener.HandleRewardedAdClosed).Show();
        }
    }
}
