namespace Kihap.Tools;

/// <summary>Watches four ads in an hour of play, each for the free draw.</summary>
public sealed class Ads(Hands hands) : Chore(hands)
{
    private static readonly TimeSpan Interval = TimeSpan.FromMinutes(15);

    private TimeSpan nextAd;

    public override void Do()
    {
        if (Played >= nextAd && Hands.TryTap<UI_Top>("FreeDraw"))
        {
            Hands.Agree();
            Game.WatchAd();
            nextAd = Played + Interval;
            WatchDraw();
        }
    }
}
