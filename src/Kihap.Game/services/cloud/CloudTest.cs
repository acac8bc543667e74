/*
 * Signs in on creation and then runs single cloud requests on demand, each ending in a text on the
 * label. Enter obtains the session, registering the account first if the login fails, and Try
 * lends that session to the profile, leaderboard, title data and save probes. The session is this
 * component's own, apart from the one that CloudManager holds, but the save that UploadSave sends
 * is the game's current one.
 */
using Kihap.Backend;

namespace Kihap.Game;

/// <summary>A developer's probe of the cloud, which writes what happens to a label. It is in no scene of the game.</summary>
public sealed class CloudTest(Label log) : GameComponent
{
    private const string TestName = "CloudTest";

    private CloudSession? session;

    private static OnlineServices Online => OnlineServices.Current;

    public void LoginWithTestAccount()
    {
        // Without a test account in the settings, nothing happens and the label keeps its text.
        if (Online.Settings.TestAccount is { } account)
        {
            Enter(account);
        }
    }

    public void WriteProfile(int highScore) => Try(async (cloud, cancel) =>
    {
        // Read before the rename, since the result line shows the old name beside the new one.
        var before = await cloud.GetProfileAsync(cloud.PlayerId, cancel);
        await cloud.SetDisplayNameAsync(TestName, cancel);
        await cloud.UpdateStatisticAsync(Statistics.HighScore, highScore, cancel);
        return $"{before.DisplayName} is now {TestName}";
    });

    public void ShowLeaderboard()
    {
        var debug = World.Log;
        Try(async (cloud, cancel) =>
        {
            var top = await cloud.GetLeaderboardAsync(Statistics.HighScore, Limits.MaxLeaderboardEntries, cancel);
            // The player's own entry goes to the debug log; only the board goes to the label, one
            // line for each entry.
            debug.Debug("{Entry}", await cloud.GetLeaderboardEntryAsync(Statistics.HighScore, cloud.PlayerId, cancel));
            return string.Join('\n', top.Select(entry => $"{entry.CountryCode} {entry.DisplayName} {entry.Value}"));
        });
    }

    public void CheckTitleData() => Try(async (cloud, cancel) =>
        (await cloud.GetTitleDataAsync(cancel)).ContainsKey(CloudKeys.Version) ? "The title data has a version" : "NO message!");

    public void UploadSave()
    {
        // The snapshot is taken at the call, before the request starts, so later changes to the
        // save are not in it.
        var json = Core.Snapshot();
        Try(async (cloud, cancel) =>
        {
            await cloud.SetUserDataAsync(CloudKeys.Save, json, cancel);
            return "Saved";
        });
    }

    /// <summary>
    /// Forgets the session locally and sends nothing. A request already started keeps the session
    /// it was given.
    /// </summary>
    public void SignOut() => session = null;

    public static string ReadTxt(string path) => File.Exists(path) ? File.ReadAllText(path) : "";

    /// <summary>
    /// Uses the verbatim account, whose name keeps the separators, so the name can differ from the
    /// one the game signs in with.
    /// </summary>
    protected override void OnCreate() =>
        Requests.Current.Ask(
            Online.Platform.AuthenticateAsync, id => Enter(PlatformAccount.Verbatim(id, Online.Settings)), Show);

    private void Enter(Account account)
    {
        var backend = Online.Cloud;
        // Whatever the reason for a failed login, silence included, a registration follows. If
        // that succeeds, Enter runs again to log in; if it fails, its error is shown and the chain
        // ends.
        Requests.Current.Ask(
            cancel => CloudSession.LoginAsync(backend, account.Credentials, cancel),
            signedIn => (session, log.Text) = (signedIn, $"Signed in as {signedIn.PlayerId}"),
            _ => Requests.Current.Tell(cancel => backend.RegisterAsync(account, cancel), () => Enter(account), Show));
    }

    private void Try(Func<CloudSession, CancellationToken, Task<string>> step)
    {
        // Until a login has succeeded, a probe does nothing and shows no message.
        if (session is { } signedIn)
        {
            Requests.Current.Ask(cancel => step(signedIn, cancel), result => log.Text = result, Show);
        }
    }

    private void Show(CloudException error) => log.Text = error.Message;
}
