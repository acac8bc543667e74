/*
 * Adds a wooden-hall echo to a track in place. A high-passed, scaled copy feeds eight feedback
 * delay lines side by side; their sum runs through four all-pass stages one after another and is
 * mixed back over the dry samples. The buffer doesn't grow, so the caller leaves TailSeconds of
 * room at its end.
 */
namespace Kihap.Tools;

/// <summary>A small wooden hall: damped echoes side by side, then smeared by all-pass stages.</summary>
public static class Reverb
{
    public const double TailSeconds = 1.5;

    private const double Damping = 0.35;
    private const double Diffusion = 0.6;
    private const double LowestHertz = 220;

    // Lengths in samples. They are primes, so that the echoes never line up into a ring.
    private static readonly int[] Echoes = [607, 647, 701, 743, 773, 811, 853, 883];
    private static readonly int[] Smears = [307, 239, 181, 127];

    public static void AddTo(double[] samples, double amount)
    {
        var rumble = new Filter();
        var send = Array.ConvertAll(samples, sample => rumble.HighPass(sample, LowestHertz) * amount / Echoes.Length);
        var wet = new double[samples.Length];
        foreach (var length in Echoes)
        {
            AddEcho(send, wet, length);
        }

        foreach (var length in Smears)
        {
            Smear(wet, length);
        }

        Synthesiser.Mix(wet, samples, 0, 1);
    }

    private static void AddEcho(double[] send, double[] wet, int length)
    {
        // A sound passes a line Samples(TailSeconds) / length times within the tail, so this
        // factor brings it down to 0.001 by then: about 0.89 for 607 samples, 0.84 for 883.
        var feedback = Math.Pow(0.001, (double)length / Synthesiser.Samples(TailSeconds));
        var line = new double[length];
        var damped = 0.0;
        for (var i = 0; i < send.Length; i++)
        {
            var echo = line[i % length];
            damped = double.Lerp(echo, damped, Damping);
            line[i % length] = send[i] + damped * feedback;
            wet[i] += echo;
        }
    }

    private static void Smear(double[] wet, int length)
    {
        var line = new double[length];
        for (var i = 0; i < wet.Length; i++)
        {
            var delayed = line[i % length];
            line[i % length] = wet[i] + delayed * Diffusion;
            // An impulse of 1 leaves as -0.6, then 0.64, then 0.384, each length samples apart.
            wet[i] = delayed - line[i % length] * Diffusion;
        }
    }
}
