/*
 * Holds a decoded sound and reads it from the bytes of a WAV file. ReadWav has Chunk search from
 * the start for each chunk it needs, so their order does not matter, and copies the samples out of
 * the file's bytes.
 */
using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Kihap.Engine;

/// <summary>A sound in memory: 16-bit samples, channels interleaved.</summary>
public sealed record AudioClip(string Name, int SampleRate, int Channels, short[] Samples)
{
    private const int HeaderLength = 12;
    private const int ChunkHeaderLength = 8;

    /// <summary>
    /// A frame is one sample per channel: 88200 stereo samples are 44100 frames.
    /// </summary>
    public int FrameCount => Samples.Length / Channels;
    public double Seconds => (double)FrameCount / SampleRate;

    public static AudioClip ReadWav(string name, ReadOnlySpan<byte> file)
    {
        var format = Chunk(file, "fmt "u8);
        var data = Chunk(file, "data"u8);
        // Chunk gives an empty span for whatever it cannot find, so this also catches missing
        // chunks, and the 16 bytes cover the reads below.
        if (format.Length < 16 || data.Length < 4)
        {
            throw new FormatException("it is no whole WAV file");
        }

        int encoding = BinaryPrimitives.ReadInt16LittleEndian(format);
        int channels = BinaryPrimitives.ReadInt16LittleEndian(format[2..]);
        int rate = BinaryPrimitives.ReadInt32LittleEndian(format[4..]);
        int bits = BinaryPrimitives.ReadInt16LittleEndian(format[14..]);
        return (encoding, channels, rate, bits) is (1, 1 or 2, > 0, 16)
            ? new AudioClip(name, rate, channels, MemoryMarshal.Cast<byte, short>(data).ToArray())
            : throw new FormatException("it is not 16-bit PCM in mono or stereo");
    }

    private static ReadOnlySpan<byte> Chunk(ReadOnlySpan<byte> file, ReadOnlySpan<byte> id)
    {
        for (int at = HeaderLength; file.StartsWith("RIFF"u8) && at + ChunkHeaderLength <= file.Length;)
        {
            int length = BinaryPrimitives.ReadInt32LittleEndian(file[(at + 4)..]);
            // Subtracting keeps a huge length from overflowing the sum.
            if (length < 0 || length > file.Length - at - ChunkHeaderLength)
            {
                break;
            }

            if (file[at..].StartsWith(id))
            {
                return file.Slice(at + ChunkHeaderLength, length);
            }

            // Chunks start at even offsets: a length of 5 advances 8 + 5 + 1 = 14.
            at += ChunkHeaderLength + length + length % 2;
        }

        return [];
    }
}
