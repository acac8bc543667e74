using System.Globalization;

namespace Kihap.Tools;

/// <summary>One line of a score file: plain words, and settings written as name=number.</summary>
public sealed class ScoreLine
{
    private readonly string place;
    private readonly Dictionary<string, string> settings;

    private ScoreLine(string place, string[] tokens)
    {
        this.place = place;
        Words = [.. tokens.Where(token => !token.Contains('='))];
        settings = tokens.Select(token => token.Split('=')).Where(pair => pair.Length > 1).ToDictionary(pair => pair[0], pair => pair[1]);
    }

    public string[] Words { get; }

    /// <summary>The lines of a text, without blank ones and without comments, which start with two slashes.</summary>
    public static IEnumerable<ScoreLine> Read(string fileName, string text) => text.Split('\n')
        .Select((line, index) => new ScoreLine($"{fileName}:{index + 1}", Tokens(line)))
        .Where(line => line.Words.Length > 0);

    public string Word(int index) => index < Words.Length ? Words[index] : throw Error("a word is missing");

    public double Take(string name, double fallback)
    {
        if (!settings.Remove(name, out var text))
        {
            return fallback;
        }

        return double.TryParse(text, CultureInfo.InvariantCulture, out var value) ? value : throw Error($"'{text}' is not a number");
    }

    /// <summary>A setting that nobody took is a typing mistake, and would otherwise only be noticed by ear.</summary>
    public void RefuseLeftovers()
    {
        if (settings.Count > 0)
        {
            throw Error($"unknown setting '{settings.Keys.First()}'");
        }
    }

    public FormatException Error(string message) => new($"{place}: {message}");

    private static string[] Tokens(string line) => line.Split("//")[0].Split(default(char[]), StringSplitOptions.RemoveEmptyEntries);
}
