namespace Kihap.Backend;

/// <summary>The keys of user data and title data that the game and the backend both know.</summary>
public static class CloudKeys
{
    /// <summary>User data: the save as JSON.</summary>
    public const string Save = "data";

    /// <summary>User data: <see cref="Banned"/> or <see cref="NotBanned"/>.</summary>
    public const string Block = "block";
    public const string Banned = "true";
    public const string NotBanned = "false";

    /// <summary>Title data: the version that the game must have.</summary>
    public const string Version = "version";
}
