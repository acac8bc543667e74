/*
 * Describes the particle effects of a draw and plays the timed ones. Burst and BuildUp build
 * templates, while PlayBurst and PlayBuildUp take an effect from the pool by name, place it under
 * the top camera and start its ParticleLife with a duration and a follow-up action. Glints and
 * Halo are plain emissions that each tile puts into its own layout. The show moves on through
 * those follow-up actions, so the durations here also set its pace.
 */
namespace Kihap.Game;

/// <summary>The fireworks of a draw.</summary>
public static class DrawEffects
{
    /// <summary>
    /// Matches the longest life in Burst, the confetti's and stars' 1 second. A longer-lived
    /// particle there needs a larger value here.
    /// </summary>
    private const double BurstSeconds = 1;
    /// <summary>
    /// Shared by the rays and the glow in BuildUp and by PlayBuildUp. The delays and lives of the
    /// other parts are fitted to it by hand, so changing it means retiming them too.
    /// </summary>
    private const double BuildUpSeconds = 3;

    /// <summary>
    /// Leaves out the colour of the lowest grade.
    /// </summary>
    private static readonly Color[] Rainbow = [.. Theme.Grades.Skip(1)];
    private static readonly Color[] Golds = [Theme.Yellow, Color.White, Theme.Orange];

    /// <summary>Flies off a card as it turns over.</summary>
    public static Emission Glints { get; } = new("glint_spark")
    {
        Count = 8,
        Life = (0.3, 0.5),
        Distance = 44,
        Speed = (160, 320),
        Drag = 5,
        Scale = (0.5, 0.9),
        Growth = 0.3,
    };

    /// <summary>Streams from the rarest cards for as long as they are shown.</summary>
    public static Emission Halo { get; } = new("glint_star")
    {
        Count = Emission.Endless,
        Interval = 0.05,
        Life = (0.8, 1.2),
        Distance = 50,
        Speed = (50, 110),
        Scale = (0.5, 0.9),
        Growth = 0.4,
        Spin = (-200, 200),
        Tints = Rainbow,
    };

    /// <summary>The template of the burst that opens a draw.</summary>
    public static Node Burst() => Timed(
        new("glint_rays") { Life = 0.9, Scale = 1, Growth = 3, Spin = 50, Fade = (0, 0.7), Tints = [Theme.Yellow] },
        new("glint_glow") { Life = 0.7, Scale = 4, Growth = 3.5, Fade = (0, 0.9), Tints = [Theme.Cream] },
        new("glint_ring") { Count = 3, Interval = 0.1, Life = 0.6, Scale = 0.6, Growth = 7, Fade = (0, 0.8), Tints = Golds },
        new("glint_confetti")
        {
            Count = 90,
            Life = (0.85, 1),
            Speed = (500, 2600),
            Drag = 4,
            Gravity = 700,
            Scale = (1.1, 2),
            Rotation = (0, 360),
            Spin = (-400, 400),
            Tumble = (300, 900),
            Fade = (0, 0.1),
            Tints = Rainbow,
        },
        new("glint_star")
        {
            Count = 22,
            Life = (0.6, 1),
            Speed = (600, 1900),
            Drag = 3.5,
            Scale = (0.9, 2),
            Spin = (-360, 360),
            Tints = Golds,
        });

    /// <summary>The template of the wait for a rare card: it spins while light gathers in it, ever faster, up to a flash.</summary>
    public static Node BuildUp()
    {
        // The negative speed draws the sparks inwards: 380 a second for 0.5 seconds covers 190, so
        // those that start 190 to 230 out end 0 to 40 from the middle.
        var gathering = new Emission("glint_spark")
        {
            Count = 50,
            Interval = 0.05,
            Life = 0.5,
            Distance = (190, 230),
            Speed = -380,
            Scale = (0.6, 1.2),
            Growth = 0.4,
            Fade = (0.3, 0.1),
            Tints = Golds,
        };
        // Three rings, 0.6 seconds apart and each living 0.6, fill the first 1.8 seconds. The
        // faster copy below is delayed by just that much and takes over: its six rings start
        // within 0.85 seconds and the last is gone by about 2.95.
        var closingRing = new Emission("glint_ring")
        {
            Count = 3,
            Interval = 0.6,
            Life = 0.6,
            Scale = 2,
            Growth = 0.2,
            Fade = (0.5, 0.1),
            Tints = Golds,
        };
        // The card back comes in two stages that meet at 2 seconds: two turns at 360 degrees a
        // second, then three turns in the last second at 1080. Both are whole turns, so the change
        // of speed does not make the card jump. The closing glow starts at 2.5 and ends with the
        // build-up at 3.
        return Timed(
            new("glint_rays") { Life = BuildUpSeconds, Scale = 0.2, Growth = 6, Spin = 120, Fade = (0.3, 0), Tints = [Theme.Yellow] },
            new("glint_glow") { Life = BuildUpSeconds, Scale = 1.2, Growth = 2.2, Fade = (0.2, 0), Tints = [Theme.Orange] },
            closingRing,
            closingRing with { Delay = 1.8, Count = 6, Interval = 0.17, Life = 0.3 },
            new("card_back_gold") { Life = 2, Scale = 1.1, Tumble = 360, Fade = (0, 0) },
            new("card_back_gold") { Delay = 2, Life = 1, Scale = 1.1, Growth = 1.4, Tumble = 1080, Fade = (0, 0) },
            gathering,
            gathering with { Delay = 1.6, Interval = 0.018, Tints = Rainbow },
            new("glint_glow") { Delay = 2.5, Life = 0.5, Scale = 1, Growth = 7, Fade = (0.9, 0) });
    }

    public static void PlayBurst(Action then) => Play("kveff_0", Screen.Box.Centre, scale: 1, BurstSeconds, then);

    public static void PlayBuildUp(Node over, double scale, Action then) =>
        Play("kvready", over.ScreenBox.Centre, scale, BuildUpSeconds, then);

    /// <summary>
    /// Play asks the pooled effect for its ParticleLife, so a template has to carry one.
    /// </summary>
    private static Node Timed(params Emission[] emissions) => Effect(emissions).Node.Add<ParticleLife>().Node;

    /// <summary>
    /// The point comes in screen coordinates and is turned into a world position by the same camera
    /// that becomes the effect's parent.
    /// </summary>
    private static void Play(string pool, Vec2 screenPoint, double scale, double seconds, Action then)
    {
        var camera = GameManager.Instance.highestCamTr;
        var effect = PoolManager.Instance.GiveObj(pool);
        effect.Scaled(scale).SetParent(camera);
        effect.Position = camera.Get<Camera>().ScreenToWorld(screenPoint);
        effect.Get<ParticleLife>().ParticleStart(seconds, then);
    }
}
