namespace Kihap.Game;

/// <summary>The scene between the title and the game. Its animation decides when it is over.</summary>
public sealed class LoadingManager : View
{
    private const double SecondsPerDot = 0.3;

    private Skeleton sk = null!;
    private Label lb_Text = null!;

    // Set to the left, so that the word stands still while its dots grow.
    protected override IElement Layout() => Backing(
        Theme.Night,
        0,
        Picture(1000, "sunburst").Tinted(Color.White.WithAlpha(0.3)).FreeAt(0, 100),
        sk = new Node().FreeAt(0, 0).Add(new Skeleton("loading")),
        lb_Text = Caption(Texts.Common("loading"), 36).Aligned(Anchor.Left).Wide(572).At(Anchor.Centre, up: -88)).Clipped();

    protected override void OnStart()
    {
        sk.Event += HandleEvent;
        sk.Play("loading");
        Every(SecondsPerDot, () => lb_Text.Text += ".");
    }

    private void HandleEvent(string name)
    {
        if (name == "loadingend")
        {
            StopRoutines();
            World.Scenes.Load(Core.curLoadSc);
        }
    }
}
