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

    protected override IElement Layout() => Dialog(
        lb_Title = Caption(),
        close: null,
        lb_Con = Heading(size: 26, lines: 4).Centred(),
        Row(
            32,
            PushButton(Face.Blue, ClickClose, Texts.Common("close")).Sized(240, 68),
            PushButton(Face.Yellow, ClickCon, Texts.Common("confirm")).Sized(240, 68)));

    private void ClickCon()
    {
        ClickClose();
        ac?.Invoke();
    }

    private void ClickClose() => UI_Controller.Instance.ui_05.CloseYesPop();
}
