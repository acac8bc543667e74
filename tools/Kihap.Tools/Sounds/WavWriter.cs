/*
 * Writes a 44-byte header and then the samples, at the rate of the synthesiser. BinaryWriter picks
 * the field width from the argument's type, so the int and short types here are part of the
 * format.
 */
namespace Kihap.Tools;

/// <summary>Writes samples as a mono 16-bit PCM file.</summary>
public static class WavWriter
{
    public const int HeaderBytes = 44;

    private const int FormatBytes = 16;
    private const short Pcm = 1;
    private const short Channels = 1;
    private const short SampleBytes = 2;

    public static void Write(string path, double[] samples)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var file = new BinaryWriter(File.Create(path));
        file.Write("RIFF"u8);
        // This size leaves out the first 8 bytes: 24000 samples give 36 + 48000 = 48036.
        file.Write(HeaderBytes - 8 + samples.Length * SampleBytes);
        file.Write("WAVEfmt "u8);
        file.Write(FormatBytes);
        file.Write(Pcm);
        file.Write(Channels);
        file.Write(Synthesiser.Rate);
        file.Write(Synthesiser.Rate * SampleBytes);
        file.Write(SampleBytes);
        file.Write((short)(SampleBytes * 8));
        file.Write("data"u8);
        file.Write(samples.Length * SampleBytes);
        foreach (var sample in samples)
        {
            // Samples must lie within -1 to 1, as nothing here clamps them.
            file.Write((short)Math.Round(sample * short.MaxValue));
        }
    }
}
