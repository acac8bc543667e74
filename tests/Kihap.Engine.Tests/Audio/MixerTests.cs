/*
 * Plays one constant clip through audio sources on a stage and checks the numbers that the mixer
 * writes, which shows resampling, volume, looping and limiting without a sound device.
 */
namespace Kihap.Engine.Tests;

public sealed class MixerTests
{
    /// <summary>
    /// A sample of 8192 is 0.25 of full scale. At half the mixer's rate, the 50 samples last 100
    /// output frames.
    /// </summary>
    private static readonly AudioClip Steady = new("steady", Mixer.SampleRate / 2, 1, [.. Enumerable.Repeat((short)8192, 50)]);

    private readonly Stage stage = new();

    [Fact]
    public void ClipsAreResampledSummedAndLoopedUntilTheirNodeHides()
    {
        var (effect, music) = (Playing(loop: false, 1), Playing(loop: true, 0.5));
        var output = Mix(200);
        // Both together give 0.25 + 0.25 * 0.5 = 0.375. Channels are interleaved in pairs, so
        // index 199 ends frame 99 and index 200 starts frame 100, where only the looping clip is
        // left with 0.125.
        Assert.Equal((0.375, 0.375, 0.125), (Math.Round(output[0], 3), Math.Round(output[199], 3), Math.Round(output[200], 3)));

        stage.Step();
        Assert.Equal((false, true), (effect.IsPlaying, music.IsPlaying));
        music.Node.Active = false;
        Assert.All(Mix(10), sample => Assert.Equal(0, sample));
    }

    [Fact]
    public void FiftySourcesAtOnceStayInRange()
    {
        for (int i = 0; i < 50; i++)
        {
            Playing(loop: false, 1);
        }

        // The plain sum would be 50 * 0.25 = 12.5, so it has to be limited, yet stay loud. The 50
        // frames are within the clip's 100.
        Assert.All(Mix(50), sample => Assert.InRange(sample, 0.9, 1));
    }

    private AudioSource Playing(bool loop, double volume)
    {
        var source = stage.Show(new Node()).Add(new AudioSource { Clip = Steady, Loop = loop, Volume = volume });
        source.Play();
        return source;
    }

    private float[] Mix(int frames)
    {
        var output = new float[frames * Mixer.Channels];
        stage.World.Mixer.Mix(output);
        return output;
    }
}
