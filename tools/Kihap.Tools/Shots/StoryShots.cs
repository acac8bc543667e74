namespace Kihap.Tools;

/// <summary>"story" is the title picture and the prologue's panels, each at its height, as the player's screen crops them.</summary>
public sealed class StoryShots : IShotSet
{
    private const int Panels = 4;
    private const double PanelSeconds = 3;

    public IEnumerable<Shot> Shots(Resources resources) =>
    [
        new Shot("story", context => ContactSheet.OfFrames(
        [
            Frame(context, "title", "poster"),
            .. Enumerable.Range(0, Panels).Select(panel => Frame(context, "prologue", $"prologue_{panel}")),
        ], Panels + 1)),
    ];

    private static (string, SkiaSharp.SKBitmap) Frame(ShotContext context, string rig, string animation)
    {
        using var stage = context.NewStage();
        stage.World.Scenes.Root.AddChild(new Node()).Add(new Skeleton(rig, animation));
        stage.Run(PanelSeconds);
        return (animation, stage.Screenshot());
    }
}
