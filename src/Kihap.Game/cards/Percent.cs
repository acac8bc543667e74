/*
 * Turns hundredths of a percent into text, cutting to whole percents in Whole and keeping up to
 * two decimals elsewhere.
 */
using System.Globalization;

namespace Kihap.Game;

/// <summary>Shows hundredths of a percent.</summary>
public static class Percent
{
    /// <summary>1550 reads "15%".</summary>
    public static string Whole(string hundredths) => Lib.DevideBiginteger(hundredths, "100") + "%";

    /// <summary>1550 reads "15.5%".</summary>
    public static string Exact(string hundredths) => Figure(hundredths) + "%";

    public static string Exact(double hundredths) => Figure(hundredths) + "%";

    /// <summary>1550 reads "15.5".</summary>
    public static string Figure(string hundredths) => Figure(double.Parse(hundredths, CultureInfo.InvariantCulture));

    /// <summary>
    /// Trailing zeros are dropped: 1234 gives "12.34" and 1500 gives "15". The invariant culture
    /// keeps the point in every locale.
    /// </summary>
    private static string Figure(double hundredths) => (hundredths / 100).ToString("0.##", CultureInfo.InvariantCulture);
}
