using System.Runtime.InteropServices;

namespace Kihap.Desktop;

/// <summary>
/// On Linux the runtime's cryptography, which makes the device's id and enciphers the save, is the system's OpenSSL. Where that
/// cannot be loaded the runtime aborts at its first use, with one line on the error output and none in the log, so it is tried first.
/// </summary>
public static class SystemCrypto
{
    /// <summary>The runtime's own setting for another version of the library, tried first, as the runtime does.</summary>
    private const string VersionSetting = "DOTNET_OPENSSL_VERSION_OVERRIDE";

    /// <summary>The versions that the runtime takes, in the order in which it tries them.</summary>
    private static readonly string[] Versions = ["3", "1.1"];

    /// <exception cref="StartupException">No version of the library can be loaded.</exception>
    public static void Check()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        string? chosen = Environment.GetEnvironmentVariable(VersionSetting);
        DllNotFoundException? refused = null;
        foreach (string version in chosen is { Length: > 0 } ? [chosen, .. Versions] : Versions)
        {
            try
            {
                // Kept loaded: the runtime loads the same library when it needs it.
                NativeLibrary.Load($"libssl.so.{version}");
                return;
            }
            catch (DllNotFoundException e)
            {
                refused ??= e;
            }
        }

        throw new StartupException(LoadFailure.Describe(refused!), refused);
    }
}
