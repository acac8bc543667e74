using System.Runtime.InteropServices;

namespace Kihap.Desktop;

/// <summary>
/// On Linux the runtime takes all that it does with text, such as composing a name, from the system's ICU. It loads ICU at the
/// first use of a culture, which even writing to the console is, and where it finds none it aborts with a stack trace, before the
/// game could open its log. So the game looks for ICU first, as the runtime looks for it.
/// </summary>
public static class SystemIcu
{
    /// <summary>The runtime's own setting for another version, tried first, as the runtime does.</summary>
    private const string VersionSetting = "DOTNET_ICU_VERSION_OVERRIDE";

    private const string Common = "libicuuc.so.";
    private const string International = "libicui18n.so.";
    private const int Newest = 90;
    private const int Oldest = 60;
    private const int MostMinor = 5;

    /// <summary>
    /// Null where ICU loads. Otherwise the game's reason to stop, and the runtime does without ICU from now on, so that the game
    /// can open its data folder and log and say so; it must then go no further.
    /// </summary>
    /// <remarks>To be called before anything reads a culture, or writes to the console.</remarks>
    public static StartupException? Check()
    {
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }

        // The first pass makes no text of an error, since that alone would read a culture.
        string[] versions = [.. Versions(Environment.GetEnvironmentVariable(VersionSetting))];
        if (versions.Any(version => Loads(Common + version) && Loads(International + version)))
        {
            return null;
        }

        AppContext.SetSwitch("System.Globalization.Invariant", true);
        return new StartupException(Describe(versions));
    }

    /// <summary>
    /// The versions in the order in which the runtime tries them: the chosen one, then each major version from the newest down,
    /// then with a minor version, then with a patch, and all again with the suffix that SUSE gives its builds.
    /// </summary>
    public static IEnumerable<string> Versions(string? chosen)
    {
        if (chosen is { Length: > 0 })
        {
            yield return chosen;
        }

        int[] majors = [.. Enumerable.Range(Oldest, Newest - Oldest + 1).Reverse()];
        int[] minors = [.. Enumerable.Range(1, MostMinor).Reverse()];
        foreach (string vendor in new[] { "", "suse" })
        {
            foreach (int major in majors)
            {
                yield return $"{vendor}{major}";
            }

            foreach (int major in majors)
            {
                foreach (int minor in minors)
                {
                    yield return $"{vendor}{major}.{minor}";
                }
            }

            foreach (int major in majors)
            {
                foreach (int minor in minors)
                {
                    foreach (int patch in minors)
                    {
                        yield return $"{vendor}{major}.{minor}.{patch}";
                    }
                }
            }
        }
    }

    private static bool Loads(string file) => NativeLibrary.TryLoad(file, out _);

    /// <summary>The first version that is there but fails, with the loader's reason; else that there is none.</summary>
    private static string Describe(IEnumerable<string> versions)
    {
        foreach (string version in versions)
        {
            foreach (string file in new[] { Common + version, International + version })
            {
                try
                {
                    NativeLibrary.Load(file);
                }
                catch (DllNotFoundException e)
                {
                    if (!LoadFailure.IsNowhere(e))
                    {
                        return LoadFailure.Describe(e);
                    }

                    break;
                }
            }
        }

        return SystemLibrary.Icu.Unloadable("libicuuc", "no version of it is installed");
    }
}
