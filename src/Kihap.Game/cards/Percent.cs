using System.Globalization;

namespace Kihap.Game;

/// <summary>Shows hundredths of a percent.</summary>
public static class Percent
{
    /// <summary>1550 reads "15%".</summary>
    public static string Whole(string hundredths) => Lib.DevideBiginteger(hundredths, "100") + "%";

    /// <summary>1550 reads "15.5%".</summary>
    public static string Exact(string hundredths) => Exact(double.Parse(hundredths, CultureInfo.InvariantCulture));

    public static string Exact(double hundredths) => (hundredths / 100).ToString("0.##", CultureInfo.InvariantCulture) + "%";
}
