namespace Kihap.Engine;

/// <summary>A burst or a stream of one sprite. Units are art pixels (y up), seconds, and degrees anticlockwise from the right.</summary>
public sealed record Emission(string Sprite)
{
    public const int Endless = int.MaxValue;

    public int Count { get; init; } = 1;
    public double Delay { get; init; }

    /// <summary>The time between two births; 0 makes a burst.</summary>
    public double Interval { get; init; }

    public Between Life { get; init; } = 1;
    public Between Direction { get; init; } = (0, 360);

    /// <summary>How far out along its direction a particle is born.</summary>
    public Between Distance { get; init; }

    /// <summary>Below zero, particles fall in towards the emitter.</summary>
    public Between Speed { get; init; }

    public double Gravity { get; init; }

    /// <summary>How fast the air takes speed away, per second. Particles over a ground feel none.</summary>
    public double Drag { get; init; }

    /// <summary>The share of its speed that a particle keeps when it hits the ground.</summary>
    public double Bounce { get; init; } = 0.45;

    public Between Scale { get; init; } = 1;

    /// <summary>What the scale has been multiplied by at the end of a life.</summary>
    public double Growth { get; init; } = 1;

    public Between Rotation { get; init; }
    public Between Spin { get; init; }

    /// <summary>Degrees a second around the upright axis, as a coin or a scrap of paper turns.</summary>
    public Between Tumble { get; init; }

    /// <summary>The shares of a life spent fading in and fading out.</summary>
    public (double In, double Out) Fade { get; init; } = (0, 0.3);

    /// <summary>Dealt out to the particles in turn.</summary>
    public IReadOnlyList<Color> Tints { get; init; } = [Color.White];
}
