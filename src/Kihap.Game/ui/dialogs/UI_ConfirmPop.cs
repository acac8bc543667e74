namespace Kihap.Game;

/// <summary>A message with one button. A message that comes while another is shown waits its turn.</summary>
public sealed class UI_ConfirmPop : Popup
{
    private readonly Queue<(string Text, Action? Action)> messages = [];
    private Label lb_Con = null!;

    public void SetUp(string text, Action? action)
    {
        messages.Enqueue((text, action));
        ShowNext();
    }

    protected override IElement Layout() => Dialog(
        title: null,
        close: null,
        lb_Con = Heading(size: 26, lines: 5).Centred(),
        DialogButton(Face.Yellow, ClickCon, Texts.Common("confirm")));

    private void ClickCon()
    {
        // Closed first, so that the action may open this dialog again.
        var action = messages.Dequeue().Action;
        UI.ui_05.CloseConPop();
        action?.Invoke();
        ShowNext();
    }

    private void ShowNext()
    {
        if (!IsShown && messages.TryPeek(out var next))
        {
            lb_Con.Text = next.Text;
            Open();
        }
    }
}
