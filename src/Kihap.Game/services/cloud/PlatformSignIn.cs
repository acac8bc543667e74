using System.Security.Cryptography;
using System.Text;
using Kihap.Backend;

namespace Kihap.Game;

/// <summary>Says who is playing on this device.</summary>
public interface IPlatformSignIn
{
    /// <summary>The local user's id. Whoever knows it owns the cloud account, so it is never logged.</summary>
    Task<string> AuthenticateAsync(CancellationToken cancel);
}

/// <summary>A desktop has no game services, so the id is a random one, made once and kept in the data folder.</summary>
public sealed class DeviceSignIn(string dataFolder) : IPlatformSignIn
{
    public const string FileName = "platform-id";

    private const int IdLength = 64;

    public async Task<string> AuthenticateAsync(CancellationToken cancel)
    {
        var path = Path.Combine(dataFolder, FileName);
        if (!File.Exists(path))
        {
            Create(path);
        }

        return (await File.ReadAllTextAsync(path, cancel)).Trim();
    }

    // Moved into place whole: half an id would be another account.
    private void Create(string path)
    {
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        }

        // Made before any file is opened, so that a failure leaves nothing behind.
        var id = Encoding.ASCII.GetBytes(RandomNumberGenerator.GetHexString(IdLength, lowercase: true));
        Directory.CreateDirectory(dataFolder);
        var draft = path + ".new";
        using (var file = new FileStream(draft, options))
        {
            file.Write(id);
            file.Flush(flushToDisk: true);
        }

        File.Move(draft, path);
    }
}

/// <summary>The cloud account that belongs to a platform id.</summary>
public static class PlatformAccount
{
    private const int NameLength = 15;

    // What the built-in backend counts as its address.
    private const string BuiltIn = "built-in";

    public static Account Of(string platformId, OnlineSettings settings) =>
        Named(string.Concat(Lib.SplitString(Stem(platformId))), platformId, settings);

    /// <summary>The same with the separators left in the name.</summary>
    public static Account Verbatim(string platformId, OnlineSettings settings) => Named(Stem(platformId), platformId, settings);

    /// <summary>The password of an account made while it was the same on every server. A sign-in moves such an account on.</summary>
    public static string FormerPasswordOf(string platformId) =>
        Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes($"kihap password {platformId}")));

    private static string Stem(string platformId) => platformId[..Math.Min(NameLength, platformId.Length)];

    // The password comes from the whole id, so that seeing the name is not enough to sign in, and differs by server,
    // so that what one server is told does not open the account on another.
    private static Account Named(string name, string platformId, OnlineSettings settings) =>
        new(name, new Credentials(name + settings.MailSuffix, PasswordOf(platformId, ServerOf(settings))));

    private static string PasswordOf(string platformId, string server) =>
        Convert.ToHexString(HMACSHA256.HashData(Encoding.UTF8.GetBytes(server), Encoding.UTF8.GetBytes(platformId)));

    // Spelt as the client sends to it, so that a trailing slash or a capital letter in the setting changes nothing.
    private static string ServerOf(OnlineSettings settings) =>
        settings.Server == "" ? BuiltIn : new Uri(settings.Server).AbsoluteUri.TrimEnd('/');
}
