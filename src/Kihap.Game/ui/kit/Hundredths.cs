using System.Globalization;

namespace Kihap.Game;

/// <summary>Bonuses are kept in hundredths of a percent. These are the ways of showing one in percent.</summary>
public static class Hundredths
{
    /// <summary>"1250" is "12.5".</summary>
    public static string Exact(string value) => Formatted(value, "0.##");

    public static string Exact(double value) => Exact(value.ToString(CultureInfo.InvariantCulture));

    /// <summary>"199" is "1".</summary>
    public static string Truncated(string value) => Lib.DevideBiginteger(value, "100");

    public static string Formatted(string value, string format) =>
        (double.Parse(value, CultureInfo.InvariantCulture) / 100).ToString(format, CultureInfo.InvariantCulture);
}
