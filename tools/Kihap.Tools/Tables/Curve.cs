using System.Globalization;

namespace Kihap.Tools;

/// <summary>The shapes that balance values follow, and how a value is written into a table.</summary>
public static class Curve
{
    private const int SignificantDigits = 3;

    /// <summary>Multiplies by the same factor at every step.</summary>
    public static Func<int, double> Growing(double first, double factor) => step => first * Math.Pow(factor, step);

    /// <summary>Passes through the given points, growing by a steady factor from each to the next.</summary>
    public static Func<int, double> Through(params (int Step, double Value)[] points) => step =>
    {
        var next = 1;
        while (next < points.Length - 1 && points[next].Step < step)
        {
            next++;
        }

        var (from, to) = (points[next - 1], points[next]);
        return from.Value * Math.Pow(to.Value / from.Value, (double)(step - from.Step) / (to.Step - from.Step));
    };

    /// <summary>A whole amount with few significant digits: easy to read, and the same on every machine.</summary>
    public static string Amount(double value)
    {
        // The nudge keeps a value that lies exactly between two amounts from depending on the last bit of Math.Pow.
        var nudged = value * (1 + 1e-9);
        var zeros = Math.Max(0, (int)Math.Log10(Math.Max(nudged, 1)) + 1 - SignificantDigits);
        var digits = (long)Math.Round(nudged / Math.Pow(10, zeros));
        return digits.ToString(CultureInfo.InvariantCulture) + new string('0', zeros);
    }
}
