/*
 * Keeps just a start time and a seed, and works out the particles afresh from them at each draw.
 * Play sets both, whether called by OnEnable or from outside. Draw then turns the world's clock
 * into a time for each emission, picks the births that may still be alive and asks Particle.At for
 * the state of each.
 */
namespace Kihap.Engine;

/// <summary>Plays its emissions around its node, back to front, each time the node is shown. It costs nothing unless it is drawn.</summary>
public sealed class ParticleSystem(params Emission[] emissions) : Visual
{
    private double? startTime;
    private ulong seed;

    /// <summary>A node at whose height the particles bounce.</summary>
    public Node? Ground { get; set; }

    /// <summary>When false, it shows nothing until <see cref="Play"/> is called.</summary>
    public bool PlaysWhenShown { get; init; } = true;

    /// <summary>Starts over, with new particles.</summary>
    public void Play() => (startTime, seed) = (World.Time, World.Services.GetOrCreate<Seeds>().Next());

    protected override void OnEnable()
    {
        // Forgets the last play, so a system that waits for Play stays blank when its node is
        // shown again.
        startTime = null;
        if (PlaysWhenShown)
        {
            Play();
        }
    }

    protected internal override void Draw(Painter painter)
    {
        // Without a start time the subtraction gives null, and nothing is drawn.
        if (World.Time - startTime is not { } time)
        {
            return;
        }

        double? ground = Ground == null ? null : HeightOf(Ground);
        for (int i = 0; i < emissions.Length; i++)
        {
            // Plays count from bit 40, emissions from bit 32 and particles from bit 0, which keeps
            // their seeds apart for up to 256 emissions.
            Draw(painter, emissions[i], time - emissions[i].Delay, seed + ((ulong)i << 32), ground);
        }
    }

    private void Draw(Painter painter, Emission emission, double time, ulong firstSeed, double? ground)
    {
        var (first, last) = (0L, emission.Count - 1L);
        if (emission.Interval > 0)
        {
            // Skips births whose longest life is over, which keeps an endless stream affordable:
            // at time 10, with interval 0.5 and lives up to 2, it visits 16 to 20.
            first = Math.Max(first, (long)((time - emission.Life.Max) / emission.Interval));
            last = Math.Min(last, (long)(time / emission.Interval));
        }

        var art = World.Resources.Art.Get(emission.Sprite);
        for (long i = first; i <= last; i++)
        {
            if (Particle.At(emission, firstSeed + (ulong)i, time - i * emission.Interval, ground) is { } particle)
            {
                var tint = emission.Tints[(int)(i % emission.Tints.Count)];
                var place = Affine.Place(particle.Position, particle.Rotation, particle.Scale);
                float alpha = (float)(tint.A * Color.A * particle.Alpha);
                painter.Draw(art, place, new(tint.R * Color.R, tint.G * Color.G, tint.B * Color.B, alpha));
            }
        }
    }

    private double HeightOf(Node ground) =>
        Node.WorldMatrix.Inverse().Apply(ground.Position).Y / (World.CameraOf(Node.EffectiveLayer)?.ArtUnit ?? 1);

    private sealed class Seeds
    {
        private ulong plays;

        public ulong Next() => ++plays << 40;
    }
}
