namespace Kihap.Backend;

/// <summary>
/// Everything the game asks of the cloud. An operation either answers or fails with a <see cref="CloudException"/>,
/// and one that is refused changes nothing. <c>token</c> is the one that a login handed out.
/// </summary>
public interface ICloudBackend : IDisposable
{
    Task RegisterAsync(Account account, CancellationToken cancel = default);

    Task<Session> LoginAsync(Credentials credentials, CancellationToken cancel = default);

    /// <summary>Gives the account another password. The sessions that the old one opened end.</summary>
    Task ChangePasswordAsync(Credentials credentials, string newPassword, CancellationToken cancel = default);

    /// <summary>Only the signed-in player's own profile can be read.</summary>
    Task<Profile> GetProfileAsync(string token, string playerId, CancellationToken cancel = default);

    Task SetDisplayNameAsync(string token, string name, CancellationToken cancel = default);

    Task<TextMap> GetTitleDataAsync(string token, CancellationToken cancel = default);

    Task<TextMap> GetUserDataAsync(string token, CancellationToken cancel = default);

    /// <summary>Writes all of the given keys or none of them, and leaves the player's other keys alone.</summary>
    Task UpdateUserDataAsync(string token, TextMap values, CancellationToken cancel = default);

    Task UpdateStatisticAsync(string token, string statistic, int value, CancellationToken cancel = default);

    /// <summary>The best players, highest value first. Of two equal values the one reached earlier leads.</summary>
    Task<IReadOnlyList<LeaderboardEntry>> GetLeaderboardAsync(
        string token, string statistic, int count, CancellationToken cancel = default);

    /// <summary>One player's place on the board, or null for a player who has no value yet.</summary>
    Task<LeaderboardEntry?> GetLeaderboardEntryAsync(string token, string statistic, string playerId, CancellationToken cancel = default);
}
