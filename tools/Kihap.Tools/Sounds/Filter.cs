namespace Kihap.Tools;

/// <summary>A two-pole state-variable filter, which stays stable while its cut-off moves.</summary>
public sealed class Filter
{
    /// <summary>The resonance at which the filter has no peak.</summary>
    public const double Flat = 0.707;

    private const double HighestCutOff = Synthesiser.Rate * 0.45;

    private double bandState;
    private double lowState;

    public double LowPass(double input, double hertz, double resonance = Flat) => Step(input, hertz, resonance).Low;

    public double HighPass(double input, double hertz) => Step(input, hertz, Flat).High;

    private (double Low, double High) Step(double input, double hertz, double resonance)
    {
        var g = Math.Tan(Math.PI * Math.Min(hertz, HighestCutOff) / Synthesiser.Rate);
        var band = (bandState + g * (input - lowState)) / (1 + g * (g + 1 / resonance));
        var low = lowState + g * band;
        bandState = 2 * band - bandState;
        lowState = 2 * low - lowState;
        return (low, input - band / resonance - low);
    }
}
