using System.Globalization;

namespace Kihap.Game;

/// <summary>Shortens amounts for display: 12345 is "12.34a". Digits are cut off, never rounded up.</summary>
public static class StringMoneyChanger
{
    private const int Decimals = 2;

    // One for each power of 1000.
    private static readonly string[] Suffixes =
    [
        "a", "b", "c", "d", "e", "f", "g", "h", "i", "j", "k", "L",
        "m", "n", "p", "q", "r", "s", "t", "u", "w", "x", "y", "z",
        "AA", "BB", "BB", "CC", "DD", "EE", "FF", "GG", "HH", "II", "JJ", "KK",
        "LL", "MM", "NN", "PP", "QQ", "RR", "SS", "TT", "UU", "WW", "XX", "XX",
        "XX", "YY", "ZZ",
    ];

    public static string ToStringMoney(string bi)
    {
        // The game's own amounts need no parsing, and this runs for every damage number.
        var digits = Lib.IsAmount(bi) && bi[0] != '0' ? bi : Lib.StringToBiginter(bi).ToString(CultureInfo.InvariantCulture);
        var band = Math.Min((digits.Length - 1) / 3, Suffixes.Length);
        return band == 0 || digits[0] == '-' ? digits : GetOutput(SubStringString(digits, 3 * band - Decimals), Suffixes[band - 1]);
    }

    /// <summary>The text without its last characters.</summary>
    public static string SubStringString(string s, int num) => s[..^num];

    public static string GetOutput(string str, string icon) => string.Concat(str.AsSpan(..^Decimals), ".", str.AsSpan(^Decimals), icon);

    public static string ReverseString(string s) => string.Concat(s.Reverse());
}
