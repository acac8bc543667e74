using Kihap.Backend;

namespace Kihap.Game;

/// <summary>The game's client of the cloud. It lives for the whole run and signs in anew at every start of the title.</summary>
public sealed partial class CloudManager : SingleTon<CloudManager>
{
    private CloudSession? session;

    /// <summary>The account name.</summary>
    public string userId { get; private set; } = "";

    public string? playerid { get; private set; }
    public IReadOnlyDictionary<string, string>? titleResult { get; private set; }

    /// <summary>The account is banned.</summary>
    public bool isCheater { get; private set; }

    /// <summary>The version that the title data requires of the game.</summary>
    public string version { get; private set; } = "";

    private static OnlineServices Online => OnlineServices.Current;

    public void OnError(CloudException error) => World.Log.Warning(error.InnerException, "{Error:l}", error.Message);

    private void Ask<T>(Func<CloudSession, CancellationToken, Task<T>> request, Action<T> onAnswer, Action<CloudException> onError)
    {
        var signedIn = session;
        Requests.Current.Ask(cancel => request(signedIn ?? throw NotSignedIn(), cancel), onAnswer, onError);
    }

    private void Tell(Func<CloudSession, CancellationToken, Task> request, Action? onDone, Action<CloudException> onError)
    {
        var signedIn = session;
        Requests.Current.Tell(cancel => request(signedIn ?? throw NotSignedIn(), cancel), onDone, onError);
    }

    private void SignOut() => (session, playerid, titleResult, isCheater, version) = (null, null, null, false, "");

    private static CloudException NotSignedIn() => new(CloudError.Unauthorized, "Nobody is signed in.");
}
