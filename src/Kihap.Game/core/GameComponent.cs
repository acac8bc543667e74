namespace Kihap.Game;

/// <summary>The base of the game's components: short names for what nearly all of them reach for.</summary>
public abstract class GameComponent : Component
{
    protected static DataManager Core => DataManager.Instance;

    /// <summary>The data manager again, under the name that reads best where prices are tested and paid.</summary>
    protected static DataManager Wallet => DataManager.Instance;

    protected static Data Save => Core.playerData;

    /// <summary>The game clock.</summary>
    protected static DateTime Now => Core.svTime.Now;

    protected static Table Project => Tables.Project;

    /// <summary>The main scene's interface.</summary>
    protected static UI_Controller UI => UI_Controller.Instance;

    protected static void Play(string sound) => AudioManager.Instance.EffSound(sound);

    /// <summary>Flashes the notice with a text of the section "common".</summary>
    protected static void Refuse(string key) => UI.ui_05.OpenUINotice(Texts.Common(key));

    protected static void RefuseLoudly(string key)
    {
        Play("fail");
        Refuse(key);
    }

    /// <summary>Runs a grant after a rewarded ad, or at once for a player who has bought the ads away.</summary>
    protected static void AfterAd(Action grant)
    {
        if (Save.reward.isAdsRemove)
        {
            grant();
        }
        else
        {
            RewardedAdsManager.Instance.UserChoseToWatchAd(grant);
        }
    }

    protected void Send(string channel, string message) => EventManager.TriggerEvent(channel, Node, message);

    /// <summary>Hears a channel whenever the node is shown. Call it once, in the creation step.</summary>
    protected void Listen(string channel, Action<Node, string> listener) => Node.Add(new Subscription(channel, listener));

    private sealed class Subscription(string channel, Action<Node, string> listener) : Component
    {
        protected override void OnEnable() => EventManager.StartListening(channel, listener);

        protected override void OnDisable() => EventManager.StopListening(channel, listener);
    }
}
