/*
 * Plays the prologue panel by panel. OnStart begins with panel 0; a tap or the animation's end
 * event calls Skip, which moves to the next panel or, after the last, loads the loading scene.
 */
namespace Kihap.Game;

/// <summary>The story of a first start, in four panels. Each ends by itself or at a tap.</summary>
public sealed class PrologueManager : View
{
    private const int Panels = 4;
    private const double CaptionFadeSeconds = 0.4;

    private Skeleton sk = null!;
    private Label lb_Caption = null!;
    private Label lb_Page = null!;

    public int curIndex { get; private set; }

    public void Skip()
    {
        // Panels count from 0 to 3, so at 3 there is nothing left to play.
        if (curIndex == Panels - 1)
        {
            World.Scenes.Load(SceneNames.Loading);
            return;
        }

        PlayPanel(curIndex + 1);
    }

    protected override IElement Layout() => Pressable(
        Area(
            sk = new Node().FreeAt(0, 0).Add(new Skeleton("prologue")),
            Glass(lb_Caption = Figure(size: 28, lines: 3)).Padded((24, 16)).Wide(672).At(Anchor.Bottom, up: 80),
            lb_Page = Caption().Aligned(Anchor.Left).Wide(120).At(Anchor.BottomLeft, 32, 32),
            Caption(Texts.Get("prologue", "next")).Aligned(Anchor.Right).Wide(320).At(Anchor.BottomRight, -32, 32)).Clipped(),
        Skip,
        showsFeedback: false);

    protected override void OnStart()
    {
        sk.Event += HandleEvent;
        PlayPanel(0);
        // Set when the story begins, not when it ends, so leaving halfway still counts as seen.
        Save.etc.isPrologued = true;
    }

    private void HandleEvent(string name)
    {
        if (name == "end")
        {
            Skip();
        }
    }

    private void PlayPanel(int index)
    {
        curIndex = index;
        sk.Play($"prologue_{index}");
        (lb_Caption.Text, lb_Page.Text) = (Texts.At("prologue", "caption", index), $"{index + 1} / {Panels}");
        // A quick tap can come during the last caption's fade; that fade must stop before the
        // alpha starts again from 0.
        lb_Caption.KillTweens();
        lb_Caption.Node.Alpha = 0;
        lb_Caption.Node.TweenAlpha(1, CaptionFadeSeconds);
    }
}
