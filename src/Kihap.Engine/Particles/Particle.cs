namespace Kihap.Engine;

/// <summary>One particle at one moment. It follows from its seed and its age alone, so nothing is stored or stepped.</summary>
public readonly record struct Particle(Vec2 Position, double Rotation, Vec2 Scale, double Alpha)
{
    private const int MostBounces = 4;

    /// <summary>The particle of that seed at that age, or null before its birth and after its death.</summary>
    /// <param name="ground">The height of the ground to bounce on, if there is one.</param>
    public static Particle? At(Emission emission, ulong seed, double age, double? ground = null)
    {
        var dice = new Dice(seed);
        double progress = age / dice.Roll(emission.Life);
        if (progress is < 0 or >= 1)
        {
            return null;
        }

        var (sin, cos) = Math.SinCos(double.DegreesToRadians(dice.Roll(emission.Direction)));
        var start = new Vec2(cos, sin) * dice.Roll(emission.Distance);
        var velocity = new Vec2(cos, sin) * dice.Roll(emission.Speed);
        var (position, travelled) = ground is { } height && emission.Gravity > 0
            ? Bouncing(emission, start, velocity, age, height)
            : (Drifting(emission, start, velocity, age), age);

        double scale = dice.Roll(emission.Scale) * double.Lerp(1, emission.Growth, Ease.OutQuad.At(progress));
        double turn = Math.Cos(double.DegreesToRadians(dice.Roll(emission.Tumble) * age));
        double rotation = dice.Roll(emission.Rotation) + dice.Roll(emission.Spin) * travelled;
        double alpha = Math.Min(Ramp(progress, emission.Fade.In), Ramp(1 - progress, emission.Fade.Out));
        return new(position, rotation, new(scale * turn, scale), alpha);
    }

    private static double Ramp(double progress, double length) => progress < length ? progress / length : 1;

    private static Vec2 Drifting(Emission emission, Vec2 start, Vec2 velocity, double age)
    {
        if (emission.Drag <= 0)
        {
            return start + velocity * age - new Vec2(0, emission.Gravity * age * age / 2);
        }

        var terminal = new Vec2(0, -emission.Gravity / emission.Drag);
        return start + terminal * age + (velocity - terminal) * ((1 - Math.Exp(-emission.Drag * age)) / emission.Drag);
    }

    // Travelled is the time flown, with each hop counting for less: it slows the slide and the spin together, down to rest.
    private static (Vec2 Position, double Travelled) Bouncing(Emission emission, Vec2 start, Vec2 velocity, double age, double ground)
    {
        double gravity = emission.Gravity;
        var (height, rise, pace, travelled) = (Math.Max(0, start.Y - ground), velocity.Y, 1.0, 0.0);
        for (int hop = 0; hop <= MostBounces && age > 0; hop++)
        {
            double impact = Math.Sqrt(rise * rise + 2 * gravity * height);
            double flown = Math.Min(age, (rise + impact) / gravity);
            height = Math.Max(0, height + rise * flown - gravity * flown * flown / 2);
            travelled += pace * flown;
            (age, rise, pace) = (age - flown, impact * emission.Bounce, pace * emission.Bounce);
        }

        return (new(start.X + velocity.X * travelled, ground + height), travelled);
    }

    // Its own source of chance, so that looks never use up the game's rolls.
    private struct Dice(ulong state)
    {
        public double Roll(Between range)
        {
            state += 0x9E3779B97F4A7C15;
            ulong bits = (state ^ state >> 30) * 0xBF58476D1CE4E5B9;
            bits = (bits ^ bits >> 27) * 0x94D049BB133111EB;
            return range.At((bits >> 11) / (double)(1UL << 53));
        }
    }
}
