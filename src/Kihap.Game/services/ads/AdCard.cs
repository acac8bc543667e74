/*
 * Shows a card with a random move and tip for five seconds and reports how it ended. OnCreate
 * starts the progress bar and the one-second countdown together, both on unscaled time so that
 * they stay in step. Sitting it out runs onWatched and then onClosed; leaving early runs onClosed
 * alone.
 */
namespace Kihap.Game;

/// <summary>The school broadcast: Mari shows off a move and gives a tip. Sitting through it earns the reward.</summary>
public sealed class AdCard(Action onWatched, Action onClosed) : OutsideWindow
{
    public const int Seconds = 5;

    private ProgressBar progress = null!;
    private Label lb_Left = null!;
    private int secondsLeft = Seconds;

    protected override IElement Content() => Dialog(
        Caption(Texts.Get("adcard", "title")),
        close: null,
        Showcase(Theme.Blue, new Node().FreeAt(-48, -164).Scaled(1.25).Add(new Skeleton("hero", AnyMove()))).High(400),
        Heading(AnyTip(), 26, lines: 2).Centred(),
        Track(40, progress = Bar(Theme.Green), lb_Left = Caption($"{Seconds}")),
        PushButton(Face.Red, Leave, Texts.Get("adcard", "leave")).Sized(360, 68));

    protected override void OnCreate()
    {
        progress.TweenValue(bar => bar.Value, (bar, value) => bar.Value = value, 1, Seconds).Eased(Ease.Linear).Unscaled();
        Every(1, CountDown, unscaled: true);
    }

    /// <summary>
    /// The draw starts at the size of group 0, so lower card indices never come up.
    /// </summary>
    private string AnyMove() => Cards.Icon(World.Random.Next(CardGroup.Of(0).Count, Counts.Cards));

    private string AnyTip()
    {
        var tips = Texts.List("adcard", "tip");
        return tips[World.Random.Next(tips.Count)].Text;
    }

    private void CountDown()
    {
        // Decrements before showing, so the first tick turns 5 into 4 and the fifth reaches 0 and
        // dismisses the card.
        lb_Left.Text = $"{--secondsLeft}";
        if (secondsLeft == 0)
        {
            Dismiss(onWatched + onClosed);
        }
    }

    private void Leave() => Dismiss(onClosed);
}
