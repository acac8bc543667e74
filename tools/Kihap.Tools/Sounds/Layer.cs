namespace Kihap.Tools;

public enum Waveform
{
    Sine,
    Saw,
    Square,
    String,
    Noise,
}

/// <summary>One oscillator with its envelope and filters. An instrument is a stack of these. Times are seconds.</summary>
public sealed class Layer(ScoreLine line)
{
    private const double Silence = 0.001;
    private const double VibratoHertz = 5.3;
    private const double VibratoOnset = 0.35;

    private readonly Waveform wave = Enum.TryParse(line.Word(0), true, out Waveform known) ? known : throw line.Error("unknown word");
    private readonly double gain = line.Take("gain", 1);

    // Pitch: a multiple of the note, or a fixed one; it starts `bend` semitones away and glides home.
    private readonly double ratio = line.Take("ratio", 1);
    private readonly double fixedHertz = line.Take("hz", 0);
    private readonly double bend = line.Take("bend", 0);
    private readonly double glide = line.Take("glide", 0.05);
    private readonly double vibrato = line.Take("vibrato", 0);

    // With a `decay` the layer rings out whatever the note's length; without, it holds until the note ends.
    private readonly double attack = line.Take("attack", 0.002);
    private readonly double decay = line.Take("decay", 0);
    private readonly double release = line.Take("release", 0.08);
    private readonly double tremolo = line.Take("tremolo", 0);

    // The low-pass moves `sweep` octaves over the length of the sound.
    private readonly double lowPass = line.Take("low", 7000);
    private readonly double sweep = line.Take("sweep", 0);
    private readonly double resonance = line.Take("q", Filter.Flat);
    private readonly double highPass = line.Take("high", 20);

    public double[] Render(double noteHertz, double noteSeconds, Random noise)
    {
        var seconds = decay > 0 ? attack + decay : noteSeconds + release;
        var samples = new double[Synthesiser.Samples(seconds)];
        var homeHertz = fixedHertz > 0 ? fixedHertz : noteHertz * ratio;
        var oscillator = new Oscillator(wave, noise);
        var (low, high) = (new Filter(), new Filter());
        for (var i = 0; i < samples.Length; i++)
        {
            var time = (double)i / Synthesiser.Rate;
            var sample = oscillator.Next(homeHertz * Math.Pow(2, Detune(time) / 12), time);
            sample = low.LowPass(sample, lowPass * Math.Pow(2, sweep * time / seconds), resonance);
            samples[i] = high.HighPass(sample, highPass) * Envelope(time, noteSeconds) * gain;
        }

        return samples;
    }

    private double Detune(double time) =>
        bend * Math.Exp(-time / glide) + vibrato * Math.Min(1, time / VibratoOnset) * Math.Sin(Math.Tau * VibratoHertz * time);

    private double Envelope(double time, double noteSeconds)
    {
        var fallen = decay > 0 ? (time - attack) / decay : (time - noteSeconds) / release;
        var flutter = 0.7 + 0.3 * Math.Cos(Math.Tau * tremolo * time);
        return Math.Min(1, time / attack) * Math.Pow(Silence, Math.Max(0, fallen)) * flutter;
    }
}
