namespace Kihap.Engine;

/// <summary>What a routine yields to say when it goes on.</summary>
public readonly record struct Wait
{
    internal double Time { get; private init; }
    internal bool Unscaled { get; private init; }
    internal bool IsMoment { get; private init; }

    /// <summary>Until the next frame.</summary>
    public static Wait Frame => default;

    /// <summary>Game time, which the time scale stretches. At least one frame passes.</summary>
    public static Wait Seconds(double seconds) => new() { Time = seconds };

    public static Wait RealSeconds(double seconds) => new() { Time = seconds, Unscaled = true };

    /// <summary>Until the world's clock reads <paramref name="time"/>; no frame passes if it already does.</summary>
    internal static Wait Moment(double time, bool unscaled) => new() { Time = time, Unscaled = unscaled, IsMoment = true };
}
