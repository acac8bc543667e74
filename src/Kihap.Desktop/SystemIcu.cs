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

    /// <summary>
    /// The first version whose libicuuc is there but fails, or whose libicui18n then fails, there or not, with the loader's reason;
    /// else that there is none.
    /// </summary>
    /// <param name="load">Loads a library by its file name, as <see cref="NativeLibrary.Load(string)"/> does.</param>
    public static string Describe(IEnumerable<string> versions, Action<string> load)
    {
        foreach (string version in versions)
        {
            if (Failure(load, Common + version) is { } common)
            {
                if (!LoadFailure.IsNowhere(common))
                {
                    return LoadFailure.Describe(common);
                }
            }
            else if (Failure(load, International + version) is { } international)
            {
                // Where libicuuc is there, libicui18n of its version must be too; whatever keeps it from loading is the reason.
                return LoadFailure.Describe(international);
            }
        }

        return SystemLibrary.Icu.Unloadable("libicuuc", "no version of it is installed");
    }

    private static string Describe(IEnumerable<string> versions) => Describe(versions, file => NativeLibrary.Load(file));

    private static DllNotFoundException? Failure(Action<string> load, string file)
    {
        try
        {
            load(file);
            return null;
        }
        catch (DllNotFoundException e)
        {
            return e;
        }
    }
}
