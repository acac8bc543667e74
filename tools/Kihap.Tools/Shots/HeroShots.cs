/*
 * Renders two sheets of the hero. Sparring poses rigs directly on the sheet's canvas over a stage
 * background, without running a scene. Frame instead plays a skeleton on a stage of its own and
 * takes a screenshot, which ContactSheet.OfFrames then lays out and disposes of.
 */
using SkiaSharp;

namespace Kihap.Tools;

/// <summary>"hero-sparring" is every technique landing its last blow on an enemy; "hero-story" is the title and the prologue.</summary>
public sealed class HeroShots : IShotSet
{
    private const int Panels = 4;
    private const double PanelSeconds = 3;
    private const double AfterContact = 0.04;
    private const float SparringScale = 0.55f;
    private const int EnemyDistance = 180;

    private static readonly SKPoint FeetInScenery = new(150, 464);
    /// <summary>
    /// The part of the scenery that is shown, 450x380 units. At SparringScale this makes cells of
    /// 247x209 pixels, the fraction being dropped.
    /// </summary>
    private static readonly SKRectI SparringArea = new(0, 116, 450, 496);

    public IEnumerable<Shot> Shots(Resources resources) =>
    [
        new Shot("hero-sparring", _ => ContactSheet.Of(
            (int)(SparringArea.Width * SparringScale),
            (int)(SparringArea.Height * SparringScale),
            [.. Enumerable.Range(0, Counts.Cards).Select(Cards.Icon).Select(technique => (technique, Sparring(resources, technique)))])),
        new Shot("hero-story", context => ContactSheet.OfFrames(
            [Frame(context, "title", "poster"), .. Enumerable.Range(0, Panels).Select(i => Frame(context, "prologue", $"prologue_{i}"))],
            Panels + 1)),
    ];

    private static Action<SKCanvas> Sparring(Resources resources, string technique) => canvas =>
    {
        // The last "nhit" event marks the final blow. Last throws for a technique that has no such
        // event, so each card's animation needs one.
        var lastBlow = resources.Rigs.Get("hero").GetAnimation(technique).Events.Last(each => each.Name == "nhit");
        canvas.Scale(SparringScale);
        // The scale is already set, so this and the later shifts are in scenery units.
        canvas.Translate(-SparringArea.Left, -SparringArea.Top);
        resources.Art.Get("stage1_0").Paint(canvas);
        resources.Art.Get("stage1_1").Paint(canvas);
        // The enemy is painted first, at x = 150 + 180 = 330, so the hero overlaps him. The shift
        // back by the same distance then puts the hero at 150.
        canvas.Translate(FeetInScenery.X + EnemyDistance, FeetInScenery.Y);
        Paint("club_1", "hit_0", AfterContact);
        canvas.Translate(-EnemyDistance, 0);
        // Both figures stand 0.04 seconds after contact: the enemy that far into "hit_0", the hero
        // that far past his blow.
        Paint("hero", technique, lastBlow.Time + AfterContact);

        void Paint(string name, string animation, double time)
        {
            var rig = resources.Rigs.Get(name);
            var pose = new RigPose(rig);
            pose.Solve(rig.DefaultSkin, new RigMoment(rig.GetAnimation(animation), time));
            pose.Paint(canvas, resources.Art, rig.DefaultSkin);
        }
    };

    private static (string, SKBitmap) Frame(ShotContext context, string rig, string animation)
    {
        // Each frame has its own stage, disposed of on return. The screenshot outlives it and
        // passes to the caller.
        using var stage = context.NewStage();
        stage.World.Scenes.Root.AddChild(new Node()).Add(new Skeleton(rig, animation));
        stage.Run(PanelSeconds);
        return (animation, stage.Screenshot());
    }
}
