using System.Text;

namespace Kihap.Backend;

/// <summary>The rule of nicknames that a name breaks.</summary>
public enum NameFault
{
    TooShort,
    TooLong,

    /// <summary>
    /// Whitespace, or a character that shows nothing, such as a zero-width space, a direction mark, a Hangul filler or
    /// one of Unicode's noncharacters.
    /// </summary>
    Invisible,
    BadWord,

    /// <summary>Not one letter or digit, such as only punctuation, symbols or combining marks.</summary>
    NoLetter,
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

    // A symbol by its class, but drawn as an empty cell.
    private const int BrailleBlank = 0x2800;

    // Unicode's default-ignorable code points: a font draws nothing for them, so that a name with one looks like one
    // without it. The Hangul fillers are among them.
    private static readonly (int First, int Last)[] Ignorable =
    [
        (0x00AD, 0x00AD), (0x034F, 0x034F), (0x061C, 0x061C), (0x115F, 0x1160), (0x17B4, 0x17B5), (0x180B, 0x180F),
        (0x200B, 0x200F), (0x202A, 0x202E), (0x2060, 0x206F), (0x3164, 0x3164), (0xFE00, 0xFE0F), (0xFEFF, 0xFEFF),
        (0xFFA0, 0xFFA0), (0xFFF0, 0xFFF8), (0x1BCA0, 0x1BCA3), (0x1D173, 0x1D17A), (0xE0000, 0xE0FFF),
    ];

    private readonly string[] badWords;

    /// <param name="list">The bad words, parted by any of <see cref="Separators"/>. Empty words are skipped.</param>
    public NicknameRules(string list) =>
        badWords = [.. list.TrimEnd('\r', '\n').Split(Separators.ToCharArray(), StringSplitOptions.RemoveEmptyEntries).Select(Composed)];

    /// <exception cref="IOException">The list cannot be read.</exception>
    public static NicknameRules Read(string file) => new(File.ReadAllText(file));

    /// <summary>
    /// The name in Unicode's composed form (NFC), in which it is checked, stored and compared, so that an "é" typed as
    /// "e" and an accent is the same name as one typed as "é". Text that is not well-formed, or that the normalization
    /// refuses, stays as it is.
    /// </summary>
    public static string Composed(string name) => TryCompose(name, out var composed) ? composed : name;

    /// <summary>The first rule that the name breaks, in the order that a player is told of them; null for a good name.</summary>
    public NameFault? FaultOf(string name)
    {
        var isComposed = TryCompose(name, out name);
        return name.Length < Shortest ? NameFault.TooShort
            : name.Length > Longest ? NameFault.TooLong
            : !isComposed || !Limits.IsPrintable(name) || HoldsBlank(name) ? NameFault.Invisible
            : !name.EnumerateRunes().Any(Rune.IsLetterOrDigit) ? NameFault.NoLetter
            : HoldsBadWord(name) ? NameFault.BadWord
            : null;
    }

    /// <summary>True when a listed word is part of the name, letter case and all.</summary>
    public bool HoldsBadWord(string name)
    {
        name = Composed(name);
        return badWords.Any(word => name.Contains(word, StringComparison.Ordinal));
    }

    /// <summary>The name as it is stored.</summary>
    /// <exception cref="CloudException">An <see cref="CloudError.Invalid"/> one that names the broken rule.</exception>
    internal string Checked(string name)
    {
        if (FaultOf(name) is { } fault)
        {
            throw new CloudException(CloudError.Invalid, MessageOf(fault)) { Fault = fault };
        }

        return Composed(name);
    }

    // The runtime's normalization throws on some code points, such as the noncharacter U+FFFE; such a name is refused.
    private static bool TryCompose(string name, out string composed)
    {
        composed = name;
        if (!Limits.IsWellFormed(name))
        {
            return false;
        }

        try
        {
            composed = name.Normalize(NormalizationForm.FormC);
            return true;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }

    // Only for well-formed text, which Limits.IsPrintable makes sure of first.
    private static bool HoldsBlank(string name) => name.EnumerateRunes().Any(rune => rune.Value == BrailleBlank
        || IsNoncharacter(rune.Value)
        || Ignorable.Any(range => rune.Value >= range.First && rune.Value <= range.Last));

    // Unicode keeps these for a program's own use, never for text: a font has nothing to draw for them.
    private static bool IsNoncharacter(int codePoint) => codePoint is >= 0xFDD0 and <= 0xFDEF || (codePoint & 0xFFFE) == 0xFFFE;

    private static string MessageOf(NameFault fault) => fault switch
    {
        NameFault.TooShort or NameFault.TooLong => $"The display name must have {Shortest} to {Longest} characters.",
        NameFault.Invisible => "The display name must not hold whitespace, control, formatting or other characters that show nothing.",
        NameFault.NoLetter => "The display name must hold a letter or a digit.",
        _ => "The display name holds a word that is not allowed.",
    };
}
