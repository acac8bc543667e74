namespace Kihap.Engine;

/// <summary>Sums the playing sources into one stereo stream. The sound device pulls from it on a thread of its own.</summary>
public sealed class Mixer
{
    public const int SampleRate = 44100;
    public const int Channels = 2;

    // Below the knee the sum passes unchanged; above it peaks are rounded off instead of cut.
    private const float Knee = 0.7f;

    private readonly Lock gate = new();
    private readonly Dictionary<AudioSource, Voice> voices = [];

    /// <summary>Raised on the main thread whenever a clip begins.</summary>
    public event Action<AudioClip>? Started;

    /// <summary>Fills <paramref name="output"/> with the next interleaved samples.</summary>
    public void Mix(Span<float> output)
    {
        output.Clear();
        lock (gate)
        {
            foreach (var (source, voice) in voices)
            {
                if (!voice.AddTo(output, (float)source.Volume / short.MaxValue))
                {
                    voices.Remove(source);
                }
            }
        }

        foreach (ref float sample in output)
        {
            float excess = Math.Abs(sample) - Knee;
            if (excess > 0)
            {
                sample = MathF.CopySign(Knee + (1 - Knee) * MathF.Tanh(excess / (1 - Knee)), sample);
            }
        }
    }

    internal void Start(AudioSource source, AudioClip clip)
    {
        lock (gate)
        {
            voices[source] = new Voice(clip, source.Loop);
        }

        Started?.Invoke(clip);
    }

    internal void Stop(AudioSource source)
    {
        lock (gate)
        {
            voices.Remove(source);
        }
    }

    private sealed class Voice(AudioClip clip, bool loop)
    {
        private double position;

        /// <returns>False once the clip has run out.</returns>
        public bool AddTo(Span<float> output, float gain)
        {
            var (samples, frames, channels) = (clip.Samples, clip.FrameCount, clip.Channels);
            double stride = (double)clip.SampleRate / SampleRate;
            for (int i = 0; i + 1 < output.Length; i += Channels, position += stride)
            {
                if (position >= frames)
                {
                    if (!loop)
                    {
                        return false;
                    }

                    position %= frames;
                }

                int frame = (int)position;
                int here = frame * channels;
                int next = frame + 1 < frames ? here + channels : loop ? 0 : here;
                float blend = (float)(position - frame);
                output[i] += float.Lerp(samples[here], samples[next], blend) * gain;
                output[i + 1] += float.Lerp(samples[here + channels - 1], samples[next + channels - 1], blend) * gain;
            }

            return true;
        }
    }
}
