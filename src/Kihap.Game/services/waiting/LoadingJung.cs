/*
 * Shows a spinner and a word that types itself while the player waits. Open starts both, and
 * CloseMe stops both before closing.
 */
namespace Kihap.Game;

/// <summary>Covers the game while a cloud request is under way.</summary>
public sealed class LoadingJung : Popup
{
    private const string Word = "Loading.....";
    private const double SecondsPerLetter = 0.7;

    private Spinner spinner = null!;
    private Label lbTxt = null!;

    public override void Open()
    {
        base.Open();
        lbTxt.Text = "";
        spinner.Turn();
        // Opening twice must not leave two timers typing.
        StopRoutines();
        // The next length follows from the text shown: 0 letters give 1, 11 give 12, and 12 wrap
        // round to 1.
        Every(SecondsPerLetter, () => lbTxt.Text = Word[..(lbTxt.Text.Length % Word.Length + 1)]);
    }

    public override void CloseMe()
    {
        spinner.Stop();
        StopRoutines();
        base.CloseMe();
    }

    protected override IElement Layout() =>
        Glass(Column(8, spinner = Make<Spinner>().Sized(120), lbTxt = Caption(size: 26))).Padded(24).Wide(248).At(Anchor.Centre);
}
