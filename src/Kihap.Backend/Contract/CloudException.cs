namespace Kihap.Backend;

public enum CloudError
{
    /// <summary>The backend could not be reached, or did not answer in time. The request may or may not have been carried out.</summary>
    NoAnswer,
    Invalid,
    TooLarge,

    /// <summary>Wrong credentials, or a token that is unknown or has expired.</summary>
    Unauthorized,
    Forbidden,

    /// <summary>The e-mail or the name belongs to someone else.</summary>
    Taken,

    /// <summary>The backend could not use its database.</summary>
    Storage,

    /// <summary>The cloud save was written by a newer version of the game, and a copy of an older format does not replace it.</summary>
    Outdated,
}

public sealed class CloudException(CloudError error, string message, Exception? cause = null) : Exception(message, cause)
{
    public CloudError Error { get; } = error;

    /// <summary>For a refused nickname, the rule that it broke.</summary>
    public NameFault? Fault { get; init; }
}
