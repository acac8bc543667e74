namespace Kihap.Tools;

/// <summary>Brings every sound to the common loudness, under the ceiling, with clean ends.</summary>
public static class Mastering
{
    private const double EffectDecibels = -17;
    private const double MusicDecibels = -13;
    private const double Knee = 0.55;
    private const double Ceiling = 0.88;
    private const double Inaudible = 0.004;
    private const double FadeSeconds = 0.04;
    private const double WindowSeconds = 0.1;
    private const double DeafBelowHertz = 120;

    /// <summary>The tails of the last notes ring on into the first bar, so the loop has no seam.</summary>
    public static double[] Loop(double[] samples, int length, double level)
    {
        var loop = new double[length];
        Synthesiser.Mix(samples, loop, 0, 1);
        return Levelled(loop, MusicDecibels + level);
    }

    public static double[] OneShot(double[] samples, double level)
    {
        var levelled = Levelled(samples, EffectDecibels + level);
        var sound = levelled[..(Array.FindLastIndex(levelled, sample => Math.Abs(sample) > Inaudible) + 1)];
        var fade = Math.Min(Synthesiser.Samples(FadeSeconds), sound.Length / 2);
        for (var i = 0; i < fade; i++)
        {
            sound[^(i + 1)] *= (double)i / fade;
        }

        return sound;
    }

    /// <summary>Decibels of the loudest tenth of a second, leaving out the deep bass that the ear hardly counts.</summary>
    public static double Loudness(double[] samples)
    {
        var ear = new Filter();
        var power = Array.ConvertAll(samples, sample => Math.Pow(ear.HighPass(sample, DeafBelowHertz), 2));
        var window = Synthesiser.Samples(WindowSeconds);
        var (sum, loudest) = (0.0, 0.0);
        for (var i = 0; i < power.Length; i++)
        {
            sum += power[i] - (i >= window ? power[i - window] : 0);
            loudest = Math.Max(loudest, sum);
        }

        return 10 * Math.Log10(loudest / window);
    }

    private static double[] Levelled(double[] samples, double decibels)
    {
        var gain = Math.Pow(10, (decibels - Loudness(samples)) / 20);
        return Array.ConvertAll(samples, sample => Limit(sample * gain));
    }

    private static double Limit(double sample)
    {
        const double Headroom = Ceiling - Knee;
        var excess = Math.Abs(sample) - Knee;
        return excess <= 0 ? sample : Math.CopySign(Knee + Headroom * Math.Tanh(excess / Headroom), sample);
    }
}
