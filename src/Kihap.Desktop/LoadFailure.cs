using System.Text.RegularExpressions;

namespace Kihap.Desktop;

/// <summary>Reads the runtime's report of a native library that would not load, for a line that a player can act on.</summary>
public static partial class LoadFailure
{
    /// <summary>
    /// The load failure in <paramref name="error"/> or in what caused it, as a type's initializer wraps one: a library that is
    /// missing or cannot be loaded, or, on Windows, one that is not a library for this system.
    /// </summary>
    public static Exception? Find(Exception? error)
    {
        for (; error != null; error = error.InnerException)
        {
            if (error is DllNotFoundException or BadImageFormatException)
            {
                return error;
            }
        }

        return null;
    }

    /// <summary>
    /// The library's name and the loader's own reason, with the advice: to install the package where the library that failed is
    /// the system's, else to unpack the game again.
    /// </summary>
    public static string Describe(Exception error)
    {
        var (library, reason) = Read(error);
        if (SystemLibrary.Find(library, reason) is ({ } system, { } file))
        {
            return system.Unloadable(file, reason);
        }

        string which = library is null ? "a library of the game" : $"the library {library}";
        return $"{which} could not be loaded ({reason}); a file of the game is missing or damaged: unpack the whole game again.";
    }

    /// <summary>The library that the report names, where it names one, and the loader's own reason.</summary>
    public static (string? Library, string Reason) Read(Exception error)
    {
        string[] lines = Lines(error);
        string first = lines.FirstOrDefault() ?? "";
        var quoted = Quoted().Match(first);
        string? library = quoted.Success ? quoted.Groups[1].Value : null;
        // Windows gives its reason after the library's name. Elsewhere each further line is a place that was tried, with the
        // loader's answer: the one that tells is where the file was there to load, or names a dependency that was not; where it was
        // nowhere, the places add nothing.
        string[] tries = lines[1..];
        string reason = tries.Length == 0
            ? (library is null ? first : AfterSubject(first))
            : tries.FirstOrDefault(line => !IsAbsent(line, library)) ?? AfterSubject(tries[0]);
        return (library, reason);
    }

    /// <summary>Whether the report says only that the library is at none of the places that were tried.</summary>
    public static bool IsNowhere(Exception error)
    {
        var (library, _) = Read(error);
        string[] tries = Lines(error)[1..];
        return tries.Length > 0 && tries.All(line => IsAbsent(line, library));
    }

    /// <summary>Whether the line says only that the library itself is not at that place.</summary>
    private static bool IsAbsent(string line, string? library)
    {
        int colon = line.IndexOf(": ", StringComparison.Ordinal);
        if (library is null || colon < 0 || !line[..colon].Contains(library, StringComparison.Ordinal))
        {
            return false;
        }

        // macOS gives a reason for each path it tried; Linux one for the whole line.
        var reasons = MacReason().Matches(line);
        return reasons.Count > 0
            ? reasons.All(reason => reason.Groups[1].Value == "no such file")
            : line.EndsWith("No such file or directory", StringComparison.Ordinal);
    }

    private static string[] Lines(Exception error) =>
        error.Message.Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);

    private static string AfterSubject(string line)
    {
        int colon = line.IndexOf(": ", StringComparison.Ordinal);
        return colon >= 0 ? line[(colon + 2)..] : line;
    }

    [GeneratedRegex("'([^']+)'")]
    private static partial Regex Quoted();

    [GeneratedRegex(@"' \(([^)]*)\)")]
    private static partial Regex MacReason();
}
