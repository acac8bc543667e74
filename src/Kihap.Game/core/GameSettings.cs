namespace Kihap.Game;

/// <summary>The settings of one world, as read from appsettings.json.</summary>
public sealed partial record GameSettings
{
    public static GameSettings Current => World.Current.Services.GetOrCreate<GameSettings>();

    /// <summary>A save can only be read with the password that it was written with.</summary>
    public string SavePassword { get; init; } = "m4ri7kihap2dojo9belt5club3kick";

    /// <summary>A two-letter code that stands in for the system's language; empty to follow the system.</summary>
    public string Language { get; init; } = "";

    /// <summary>Where the game is updated and reviewed.</summary>
    public string StorePage { get; init; } = "";

    public OnlineSettings Online { get; init; } = new();
}
