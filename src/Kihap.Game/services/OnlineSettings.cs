using Kihap.Backend;

namespace Kihap.Game;

/// <summary>Where the outside services are. With nothing set, all of them run inside the game.</summary>
public sealed record OnlineSettings
{
    /// <summary>The address of a Kihap server, for the cloud and the time.</summary>
    public string Server { get; init; } = "";

    /// <summary>Real seconds after which a request counts as unanswered.</summary>
    public double TimeoutSeconds { get; init; } = 10;

    /// <summary>The country of a profile made by the built-in backend. A server has its own setting.</summary>
    public string Country { get; init; } = new BackendOptions().Country;

    /// <summary>The cost of the built-in backend's password hash.</summary>
    public int HashIterations { get; init; } = new BackendOptions().HashIterations;

    /// <summary>Follows the account name to make the e-mail that it logs in with. No mail is ever sent.</summary>
    public string MailSuffix { get; init; } = "@players.kihap.invalid";

    /// <summary>
    /// Until then, by the device's own clock, an account that a server says is taken may still have the password that
    /// was once the same on every server, and the game tries it once to move the account to its own. Afterwards that
    /// password is never sent again. A server's answer cannot move this date.
    /// </summary>
    public DateTimeOffset FormerPasswordUntil { get; init; } = new(2027, 7, 1, 0, 0, 0, TimeSpan.Zero);

    public string TermsPage { get; init; } = "";
    public string AdUnit { get; init; } = "school-broadcast";

    /// <summary>The account of <see cref="CloudManager.Login"/>.</summary>
    public Account? BuiltInAccount { get; init; }

    /// <summary>The account of <see cref="CloudTest.LoginWithTestAccount"/>.</summary>
    public Account? TestAccount { get; init; }

    /// <summary>The player whose place <see cref="CloudManager.GetLeaderboard"/> logs.</summary>
    public string WatchedPlayerId { get; init; } = "";
}
