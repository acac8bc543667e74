/*
 * Fades a red sprite in behind a text, holds it and fades it out, then closes itself at the end of
 * that sequence.
 */
namespace Kihap.Game;

/// <summary>A short text that flashes up and takes no presses. Another asked for meanwhile is dropped.</summary>
public sealed class UI_Notice : Popup
{
    private const double FadeIn = 0.3;
    private const double Hold = 1;
    private const double FadeOut = 0.2;

    private Label lb_Title = null!;
    private Sprite spr = null!;

    protected override bool IsModal => false;

    public void SetUp(string text)
    {
        // A running notice keeps its text and its sequence; the new text is not queued.
        if (IsShown)
        {
            return;
        }

        lb_Title.Text = text;
        Open();
        // The sequence lasts 0.3 + 1 + 0.2 = 1.5 seconds.
        this.Sequence().Then(spr.TweenColor(Color.Red, FadeIn)).Hold(Hold).Then(spr.TweenColor(Color.Clear, FadeOut)).OnComplete(CloseMe);
    }

    protected override IElement Layout() => spr = Area(lb_Title = Caption(size: 26, lines: 2))
        .Add(new Sprite { SpriteName = "notice", Color = Color.Clear }).Padded((32, 0)).Sized(640, 88).At(Anchor.Centre, up: 14);
}
