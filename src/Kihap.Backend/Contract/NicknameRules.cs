namespace Kihap.Backend;

/// <summary>The rule of nicknames that a name breaks.</summary>
public enum NameFault
{
    TooShort,
    TooLong,

    /// <summary>Whitespace, or a character that shows nothing, such as a zero-width space or a direction mark.</summary>
    Invisible,
    BadWord,
}

/// <summary>What a nickname may be. The game checks it before it asks, and every backend again before it stores one.</summary>
public sealed class NicknameRules
{
    /// <summary>In UTF-16 units, like every other limit of the backend, so that no name can grow past what a board shows.</summary>
    public const int Shortest = 2;
    public const int Longest = 12;

    /// <summary>The nine characters that part the words of a list text.</summary>
    public const string Separators = "\"-_,.:\tTZ";

    /// <summary>The bad-word list that a program ships beside itself.</summary>
    public static string ShippedList { get; } = Path.Combine(AppContext.BaseDirectory, "data", "badword.txt");

    private readonly string[] badWords;

    /// <param name="list">The bad words, parted by any of <see cref="Separators"/>. Empty words are skipped.</param>
    public NicknameRules(string list) =>
        badWords = list.TrimEnd('\r', '\n').Split(Separators.ToCharArray(), StringSplitOptions.RemoveEmptyEntries);

    /// <exception cref="IOException">The list cannot be read.</exception>
    public static NicknameRules Read(string file) => new(File.ReadAllText(file));

    /// <summary>The first rule that the name breaks, in the order that a player is told of them; null for a good name.</summary>
    public NameFault? FaultOf(string name) =>
        name.Length < Shortest ? NameFault.TooShort
        : name.Length > Longest ? NameFault.TooLong
        : !Limits.IsPrintable(name) ? NameFault.Invisible
        : HoldsBadWord(name) ? NameFault.BadWord
        : null;

    /// <summary>True when a listed word is part of the name, letter case and all.</summary>
    public bool HoldsBadWord(string name) => badWords.Any(word => name.Contains(word, StringComparison.Ordinal));

    /// <exception cref="CloudException">An <see cref="CloudError.Invalid"/> one that names the broken rule.</exception>
    internal void Check(string name)
    {
        if (FaultOf(name) is { } fault)
        {
            throw new CloudException(CloudError.Invalid, MessageOf(fault)) { Fault = fault };
        }
    }

    private static string MessageOf(NameFault fault) => fault switch
    {
        NameFault.TooShort or NameFault.TooLong => $"The display name must have {Shortest} to {Longest} characters.",
        NameFault.Invisible => "The display name must not hold whitespace, control or formatting characters.",
        _ => "The display name holds a word that is not allowed.",
    };
}
