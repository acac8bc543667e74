namespace Kihap.Game;

/// <summary>A question. Both buttons close it; confirm then runs the action.</summary>
public sealed class UI_YesNoPop : Popup
{
    private Label lb_Title = null!;
    private Label lb_Con = null!;
    private Action? ac;

    public void SetUp(string title, string text, Action action)
    {
        (lb_Title.Text, lb_Con.Text, ac) = (title, text, action);
        lb_Title.Node.Parent!.Active = title != "";
        Open();
    }

    /// <summary>Takes the question back unanswered, when it is still the one that <paramref name="action"/> would answer.</summary>
    public void Withdraw(Action action)
    {
        if (IsShown && ac == action)
        {
            CloseMe();
        }
    }

    protected override IElement Layout() => Dialog(
        lb_Title = Caption(),
        close: null,
        lb_Con = Heading(size: 26, lines: 4).Centred(),
        Row(
            32,
            DialogButton(Face.Blue, ClickClose, Texts.Common("close")),
            DialogButton(Face.Yellow, ClickCon, Texts.Common("confirm"))));

    private void ClickCon()
    {
        ClickClose();
        ac?.Invoke();
    }

    private void ClickClose() => UI.ui_05.CloseYesPop();
}
