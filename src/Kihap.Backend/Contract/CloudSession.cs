/*
 * Keeps one player signed in for longer than a single token lives. LoginAsync is the only way in,
 * and it keeps the credentials for later logins. Each operation hands Ask or Tell a function that
 * takes a token. When the backend refuses that token, Tell logs in again, swaps the shared session
 * and runs the function once more.
 */
namespace Kihap.Backend;

/// <summary>A signed-in player. The game runs for longer than a token lives, so an expired one is renewed on the way.</summary>
public sealed class CloudSession
{
    private readonly ICloudBackend backend;
    private readonly Credentials credentials;
    /// <summary>
    /// Replaced whole on renewal, and volatile so that calls on other threads see the new token.
    /// Calls refused at the same moment each log in, and the last to finish sets it.
    /// </summary>
    private volatile Session session;

    private CloudSession(ICloudBackend backend, Credentials credentials, Session session)
    {
        this.backend = backend;
        this.credentials = credentials;
        this.session = session;
    }

    public string PlayerId => session.PlayerId;

    public static async Task<CloudSession> LoginAsync(ICloudBackend backend, Credentials credentials, CancellationToken cancel = default) =>
        new(backend, credentials, await backend.LoginAsync(credentials, cancel));

    public Task<Profile> GetProfileAsync(string playerId, CancellationToken cancel = default) =>
        Ask(token => backend.GetProfileAsync(token, playerId, cancel), cancel);

    public Task SetDisplayNameAsync(string name, CancellationToken cancel = default) =>
        Tell(token => backend.SetDisplayNameAsync(token, name, cancel), cancel);

    public Task<TextMap> GetTitleDataAsync(CancellationToken cancel = default) =>
        Ask(token => backend.GetTitleDataAsync(token, cancel), cancel);

    public Task<TextMap> GetUserDataAsync(CancellationToken cancel = default) =>
        Ask(token => backend.GetUserDataAsync(token, cancel), cancel);

    public Task SetUserDataAsync(string key, string value, CancellationToken cancel = default) =>
        Tell(token => backend.UpdateUserDataAsync(token, new Dictionary<string, string> { [key] = value }, cancel), cancel);

    public Task UpdateStatisticAsync(string statistic, int value, CancellationToken cancel = default) =>
        Tell(token => backend.UpdateStatisticAsync(token, statistic, value, cancel), cancel);

    public Task<IReadOnlyList<LeaderboardEntry>> GetLeaderboardAsync(string statistic, int count, CancellationToken cancel = default) =>
        Ask(token => backend.GetLeaderboardAsync(token, statistic, count, cancel), cancel);

    public Task<LeaderboardEntry?> GetLeaderboardEntryAsync(string statistic, string playerId, CancellationToken cancel = default) =>
        Ask(token => backend.GetLeaderboardEntryAsync(token, statistic, playerId, cancel), cancel);

    /// <summary>
    /// Tell may run the lambda twice, and the later run sets the answer. The default is never
    /// returned, because Tell either completes a run or throws.
    /// </summary>
    private async Task<T> Ask<T>(Func<string, Task<T>> request, CancellationToken cancel)
    {
        T answer = default!;
        await Tell(async token => answer = await request(token), cancel);
        return answer;
    }

    /// <summary>
    /// The request must use the token it is given, not one it captured, since a second run gets
    /// another.
    /// </summary>
    private async Task Tell(Func<string, Task> request, CancellationToken cancel)
    {
        try
        {
            await request(session.Token);
        }
        catch (CloudException refusal) when (refusal.Error == CloudError.Unauthorized)
        {
            // A refused request changed nothing, so it can be repeated. A failed login or a second
            // refusal goes to the caller, which rules out an endless loop.
            session = await backend.LoginAsync(credentials, cancel);
            await request(session.Token);
        }
    }
}
