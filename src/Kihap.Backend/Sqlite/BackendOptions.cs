using System.Reflection;

namespace Kihap.Backend;

public sealed class BackendOptions
{
    /// <summary>The SQLite file. It and its folder are made on first use.</summary>
    public string Database { get; set; } = "kihap-server.db";

    /// <summary>The country stored with an account when it is registered. Empty gives a profile with no location.</summary>
    public string Country { get; set; } = "US";

    /// <summary>The words that no nickname may hold, as in the game's own list. It is read when the backend starts.</summary>
    public string BadWordFile { get; set; } = NicknameRules.ShippedList;

    /// <summary>Rounds of PBKDF2-SHA256 for a new password. Each hash remembers its own count, so this can change at any time.</summary>
    public int HashIterations { get; set; } = 600_000;

    public TimeSpan TokenLifetime { get; set; } = TimeSpan.FromHours(24);

    /// <summary>
    /// The required version, and the gift mails as "gold,year,month,day". The dates stand still on purpose:
    /// the game offers a gift again whenever its date moves. Only the welcome is live; the other three wait,
    /// long past, for the operator to give them a date.
    /// </summary>
    public Dictionary<string, string> TitleData { get; } = new()
    {
        [CloudKeys.Version] =
            typeof(BackendOptions).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()!.InformationalVersion,
        ["new"] = "1000,2099,12,31",
        ["update"] = "500,2019,1,1",
        ["week"] = "300,2019,1,1",
        ["erorr"] = "200,2019,1,1",
    };
}
