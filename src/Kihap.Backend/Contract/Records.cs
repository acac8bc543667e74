namespace Kihap.Backend;

// The records that hold a secret print without it, so that none can slip into a log.

public sealed record Credentials(string Email, string Password)
{
    public override string ToString() => Email;
}

public sealed record Account(string UserName, Credentials Credentials);

public sealed record Session(string PlayerId, string Token)
{
    public override string ToString() => PlayerId;
}

public sealed record Location(string? CountryCode);

public sealed record Profile(string? DisplayName, IReadOnlyList<Location> Locations);

/// <param name="Position">Counted from 0.</param>
public sealed record LeaderboardEntry(int Position, string PlayerId, string? DisplayName, string? CountryCode, int Value);
