namespace Kihap.Game;

/// <summary>The title scene's dialog, with a confirm and an exit button, or the exit button alone.</summary>
public sealed class UI_MainConPop : View
{
    private Label lb_ConBtn = null!;
    private Label lb_ExitBtn = null!;
    private Label lb_Context = null!;
    private FaceButton conBtn = null!;
    private Action? conAc;
    private Action? cancelAc;

    /// <summary>A dialog that quits is on show. It stays, and no other takes its place.</summary>
    public bool IsFinal { get; private set; }

    public void Open(Action? confirm, Action? cancel, string text)
    {
        if (IsFinal)
        {
            return;
        }

        // The language is not known yet when the title scene is built.
        (lb_ConBtn.Text, lb_ExitBtn.Text, lb_Context.Text) = (Texts.Common("confirm"), Texts.Common("exit"), text);
        (conAc, cancelAc) = (confirm, cancel);
        conBtn.Node.Active = true;
        myObj.Active = true;
    }

    /// <summary>
    /// Opens a dialog that ends in quitting. With an offer, its button takes the offer before quitting, under the offer's own
    /// label; without one, quitting is the only button.
    /// </summary>
    public void OpenLeaving(string text, (string Label, Action Take)? offer)
    {
        if (IsFinal)
        {
            return;
        }

        OpenQuit(text, offer?.Take);
        if (offer is { } taken)
        {
            lb_ConBtn.Text = taken.Label;
        }
        else
        {
            conBtn.Node.Active = false;
        }
    }

    /// <summary>Opens a dialog whose two buttons both quit, the confirm after <paramref name="beforeQuit"/>.</summary>
    public void OpenQuit(string text, Action? beforeQuit = null)
    {
        Open(
            () =>
            {
                beforeQuit?.Invoke();
                World.Quit();
            },
            World.Quit,
            text);
        IsFinal = true;
    }

    protected override IElement Layout() => Area(
        Dimmer(),
        Dialog(
            title: null,
            close: null,
            lb_Context = Heading(size: 26, lines: 6).Centred(),
            Row(
                32,
                DialogButton(Face.Red, CancelAction, lb_ExitBtn = Caption()),
                conBtn = DialogButton(Face.Yellow, ConAction, lb_ConBtn = Caption())))).Hidden();

    private void ConAction() => Answer(conAc);

    private void CancelAction() => Answer(cancelAc);

    // Hidden first, so that a prompt which the action opens again stays. A final one stays in any case.
    private void Answer(Action? action)
    {
        myObj.Active = IsFinal;
        action?.Invoke();
    }
}
