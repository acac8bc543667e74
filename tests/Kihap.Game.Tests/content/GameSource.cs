using System.Text.RegularExpressions;

namespace Kihap.Game.Tests;

/// <summary>The game's code as text, to find the names that it asks for on roads that no test walks.</summary>
internal static class GameSource
{
    public static string Code { get; } = string.Join('\n', Directory
        .GetFiles(Path.Combine(ProjectFolders.Root, "src", "Kihap.Game"), "*.cs", SearchOption.AllDirectories)
        .Where(file => !file.Split(Path.DirectorySeparatorChar).Contains("obj"))
        .SelectMany(File.ReadLines)
        .Where(line => !line.TrimStart().StartsWith("//", StringComparison.Ordinal)));

    /// <summary>The one-word strings of <paramref name="text"/>.</summary>
    public static HashSet<string> Quoted(string text) => Captures(text, "\"(\\w+)\"");

    /// <summary>The names written out in what <paramref name="pattern"/> captures, without table keys and halves of joined names.</summary>
    public static HashSet<string> NamesIn(string pattern)
    {
        var names = Captures(string.Join('\n', Captures(Code, pattern)), "(?<!\\[)\"(\\w+)\"(?! \\+)");
        Assert.NotEmpty(names);
        return names;
    }

    public static HashSet<string> Captures(string text, string pattern) =>
        [.. Regex.Matches(text, pattern).Select(match => match.Groups[1].Value)];
}
