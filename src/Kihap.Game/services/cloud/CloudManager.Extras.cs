using Kihap.Backend;

namespace Kihap.Game;

// For developers; the game itself starts none of these.
public sealed partial class CloudManager
{
    /// <summary>Runs the sign-in chain with the built-in account in place of the platform's.</summary>
    public void Login() => WithBuiltInAccount(account => LoginAs(account));

    public void RegisterMember() => WithBuiltInAccount(account => Register(account));

    /// <summary>Logs the place of the watched player.</summary>
    public void GetLeaderboard()
    {
        GetTop(Limits.MaxLeaderboardEntries, _ => { });
        GetEntry(Online.Settings.WatchedPlayerId, OnSuccess, OnError);
    }

    private void OnSuccess(LeaderboardEntry? entry) => World.Log.Debug("{Name} {Position}", entry?.DisplayName, entry?.Position);

    private void WithBuiltInAccount(Action<Account> step)
    {
        if (Online.Settings.BuiltInAccount is { } account)
        {
            step(account);
            return;
        }

        PlatformLoginFail();
    }
}
