namespace Kihap.Tools;

/// <summary>Makes a raw wave, sample by sample, free of the aliasing that would sound harsh.</summary>
public sealed class Oscillator(Waveform wave, Random noise)
{
    private const int StringHarmonics = 10;
    private const double PluckPoint = 0.22;
    private const double OvertoneDamping = 2.6;

    private double phase;

    public double Next(double hertz, double time)
    {
        var step = hertz / Synthesiser.Rate;
        phase = (phase + step) % 1;
        return wave switch
        {
            Waveform.Sine => Math.Sin(Math.Tau * phase),
            Waveform.Saw => Saw(phase, step),
            Waveform.Square => Saw(phase, step) - Saw((phase + 0.5) % 1, step),
            Waveform.String => Pluck(step, time),
            _ => noise.NextDouble() * 2 - 1,
        };
    }

    /// <summary>A ramp whose jump is rounded off over the two samples around it.</summary>
    private static double Saw(double phase, double step)
    {
        var after = Math.Max(0, 1 - phase / step);
        var before = Math.Max(0, 1 - (1 - phase) / step);
        return 2 * phase - 1 + after * after - before * before;
    }

    /// <summary>The harmonics of a string plucked near its end; the higher ones die first.</summary>
    private double Pluck(double step, double time)
    {
        var sum = 0.0;
        for (var k = 1; k <= StringHarmonics && k * step < 0.5; k++)
        {
            sum += Math.Sin(Math.PI * k * PluckPoint) / k * Math.Exp(-OvertoneDamping * (k - 1) * time) * Math.Sin(Math.Tau * k * phase);
        }

        return sum;
    }
}
