using System.Globalization;
using System.Numerics;

namespace GameLib;

/// <summary>The game's utility library. This file is its centre: arithmetic on amounts, which are decimal texts of any size.</summary>
public static partial class Lib
{
    /// <summary>100 %, in the hundredths of a percent that bonuses are given in.</summary>
    public const int Whole = 10000;

    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    /// <summary>Adds to a count, which stops at the largest int rather than turning negative.</summary>
    public static int PlusCount(int count, int added) => int.CreateSaturating((long)count + added);

    /// <summary>Multiplies a count, stopping at the largest int as <see cref="PlusCount"/> does.</summary>
    public static int TimesCount(int count, int factor) => int.CreateSaturating((long)count * factor);

    /// <exception cref="FormatException">The text is not a base-10 integer.</exception>
    public static BigInteger StringToBiginter(string a)
    {
        var digits = a.AsSpan().Trim();
        if (!digits.StartsWith('-'))
        {
            return BigInteger.Parse(digits, NumberStyles.None, Invariant);
        }

        return digits.Length == 1 ? BigInteger.Zero : -BigInteger.Parse(digits[1..], NumberStyles.None, Invariant);
    }

    /// <summary>Whether the text is an amount: nothing but decimal digits.</summary>
    public static bool IsAmount(string? text) => !string.IsNullOrEmpty(text) && !text.AsSpan().ContainsAnyExceptInRange('0', '9');

    public static string PlusBiginteger(string a, string b) => Print(StringToBiginter(a) + StringToBiginter(b));

    /// <summary>Subtracts, stopping at zero.</summary>
    public static string MinusBiginteger(string a, string b) => Print(BigInteger.Max(StringToBiginter(a) - StringToBiginter(b), 0));

    public static string TimesBiginteger(string a, string b) => Print(StringToBiginter(a) * StringToBiginter(b));

    public static string DevideBiginteger(string a, string b) => Print(StringToBiginter(a) / StringToBiginter(b));

    /// <summary>Whether the first amount is at least the second.</summary>
    public static bool CompareTwoFigures(string mine, string target) => StringToBiginter(mine) >= StringToBiginter(target);

    /// <summary>The value raised by hundredths of a percent.</summary>
    public static string CalPercentToString(string curVal, string per)
    {
        var value = StringToBiginter(curVal);
        return Print(value + value * StringToBiginter(per) / Whole);
    }

    /// <summary>A share of the value, in hundredths of a percent. It is never zero, so every bonus is felt.</summary>
    public static string GetPerString(string curVal, string per) =>
        Print(NeverZero(StringToBiginter(curVal) * StringToBiginter(per) / Whole));

    public static float ReturnEnergy(string _cur, string _max) => (float)((double)StringToBiginter(_cur) / (double)StringToBiginter(_max));

    private static BigInteger NeverZero(BigInteger value) => value.IsZero ? BigInteger.One : value;

    private static string Print(BigInteger value) => value.ToString(Invariant);
}
