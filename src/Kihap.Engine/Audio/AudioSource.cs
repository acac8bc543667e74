namespace Kihap.Engine;

/// <summary>Plays one clip at a time, until it ends or the node hides.</summary>
public sealed class AudioSource : Component
{
    private double endsAt;

    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }
    public double Volume { get; set; } = 1;

    /// <summary>Goes by the world's clock, so that the game is the same with and without a sound device.</summary>
    public bool IsPlaying => World.UnscaledTime < endsAt;

    /// <summary>Plays <see cref="Clip"/> from its beginning.</summary>
    public void Play()
    {
        if (Clip != null)
        {
            endsAt = Loop ? double.PositiveInfinity : World.UnscaledTime + Clip.Seconds;
            World.Mixer.Start(this, Clip);
        }
    }

    public void Stop()
    {
        endsAt = 0;
        World.Mixer.Stop(this);
    }

    protected override void OnDisable() => Stop();
}
