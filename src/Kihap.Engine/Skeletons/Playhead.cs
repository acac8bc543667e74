namespace Kihap.Engine;

/// <summary>A moment of an animation. A looping one's time keeps growing from lap to lap.</summary>
public readonly record struct RigMoment(RigAnimation? Animation, double Time, bool Loops = false)
{
    public double TimeInLap => Loops && Animation is { Duration: > 0 } ? Time % Animation.Duration : Time;

    public RigMoment Earlier(double seconds) => this with { Time = Math.Max(0, Time - seconds) };
}

/// <summary>The clock of a skeleton: which animation plays, how far it is and which event comes next. It poses nothing.</summary>
public sealed class Playhead
{
    public const double BlendSeconds = 0.08;

    private int nextEvent;
    private double lapStart;

    public RigMoment Now { get; private set; }

    /// <summary>Where the animation before this one was left.</summary>
    public RigMoment Previous { get; private set; }

    public double TimeScale { get; set; } = 1;

    /// <summary>How much of the previous animation's pose still shows, from 1 down to 0.</summary>
    public float PreviousWeight => Previous.Animation == null ? 0 : (float)Math.Max(0, 1 - Now.Time / BlendSeconds);

    public void Play(RigAnimation animation, bool loop, bool blend = true)
    {
        // An animation that never got to run was never seen: keep blending from the one before it.
        Previous = !blend ? default : Now.Time > 0 ? Now : Previous;
        Now = new RigMoment(animation, 0, loop && animation.Duration > 0);
        nextEvent = 0;
        lapStart = 0;
    }

    /// <summary>
    /// Spends <paramref name="seconds"/> up to the next event and returns its name, or spends them all and returns null.
    /// Call it until null: whatever is played in between receives the time that is left.
    /// </summary>
    public string? Advance(ref double seconds)
    {
        if (Now.Animation is not { } animation || TimeScale <= 0)
        {
            return null;
        }

        if (Now.Loops && nextEvent > 0 && nextEvent == animation.Events.Length)
        {
            nextEvent = 0;
            lapStart += animation.Duration;
        }

        var reach = Now.Time + seconds * TimeScale;
        var due = nextEvent < animation.Events.Length ? lapStart + animation.Events[nextEvent].Time : double.PositiveInfinity;
        seconds = Math.Max(0, reach - due) / TimeScale;
        Now = Now with { Time = Math.Min(reach, due) };
        return due <= reach ? animation.Events[nextEvent++].Name : null;
    }
}
