/*
 * Binds the layered settings to one GameSettings and checks the password and language before
 * returning it, so that a source that cannot be read or a value that is refused reaches Launcher
 * as a StartupException.
 */
using Kihap.Game;
using Microsoft.Extensions.Configuration;

namespace Kihap.Desktop;

public static class SettingsReader
{
    private const string FileName = "appsettings.json";
    private const int KeyLength = 16;

    /// <summary>The shipped file, then the one in the data folder, then KIHAP_ variables; a later source wins.</summary>
    public static GameSettings Read(string programFolder, string dataFolder)
    {
        GameSettings settings;
        try
        {
            // With no file and no variable to bind, Get returns null, and the defaults go on to
            // the checks below.
            settings = new ConfigurationBuilder()
                .AddJsonFile(Path.Combine(ShippedFolder.Of(programFolder), FileName), optional: true)
                .AddJsonFile(Path.Combine(dataFolder, FileName), optional: true)
                .AddEnvironmentVariables("KIHAP_")
                .Build()
                .Get<GameSettings>() ?? new();
        }
        catch (Exception e) when (e is InvalidDataException or InvalidOperationException or IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"a setting is malformed: {e.Message} {e.GetBaseException().Message}", e);
        }

        // Only the first 16 characters must be ASCII, and more may follow. A missing password
        // fails the length pattern, so the slice never meets null or a short string.
        if (settings.SavePassword is not { Length: >= KeyLength } password || !password[..KeyLength].All(char.IsAscii))
        {
            throw new StartupException($"the setting SavePassword must begin with {KeyLength} ASCII characters.");
        }

        return settings.Language is "" or { Length: 2 }
            ? settings
            : throw new StartupException("the setting Language must be a two-letter code such as en, ko or ja.");
    }
}
