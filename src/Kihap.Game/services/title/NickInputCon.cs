using System.Text;

namespace Kihap.Game;

/// <summary>Asks for a nickname, and sends one that passes the school's rules to the cloud.</summary>
public sealed class NickInputCon : View
{
    private const int ShortestName = 2;
    private const int LongestName = 12;

    private TextInput input = null!;
    private Label lb_Title = null!;
    private Label lb_Text = null!;
    private Label lb_Alret = null!;
    private Label lb_Confirm = null!;

    public void Open()
    {
        // The language is not known yet when the title scene is built.
        (lb_Title.Text, lb_Text.Text, lb_Confirm.Text) = (Texts.Get("title", "nickname"), Texts.Common("nick"), Texts.Common("confirm"));
        lb_Alret.Tinted(Theme.Muted).Text = Texts.Get("title", "hint");
        myObj.Active = true;
        input.Focus();
    }

    /// <summary>The backend has refused the name. The field keeps it.</summary>
    public void NickFail()
    {
        Open();
        Alert("overlap");
    }

    public void ClickText()
    {
        input.FinishComposing();
        var name = input.Text;
        if (FaultOf(name) is { } fault)
        {
            Alert(fault);
            return;
        }

        CloudManager.Instance.InputNickname(name);
        myObj.Active = false;
    }

    public bool CheckBadWord(string name) =>
        Lib.SplitString(ReadTxt("data/badword")).Any(word => word != "" && name.Contains(word, StringComparison.Ordinal));

    public string ReadTxt(string path) => World.Resources.Read($"{path}.txt", Encoding.UTF8.GetString).TrimEnd('\r', '\n');

    // Low and undimmed: this is the first thing that a new player sees, and the title art should be part of it.
    protected override IElement Layout() => Area(
        Dialog(
            lb_Title = Caption(),
            close: null,
            lb_Text = Heading(size: 26).Centred(),
            input = TextField(LongestName),
            lb_Alret = Body(size: 22).Centred(),
            DialogButton(Face.Yellow, ClickText, lb_Confirm = Caption())).At(Anchor.Bottom, up: 48)).Blocking().Hidden();

    protected override void OnBuilt() => input.Submitted += ClickText;

    private string? FaultOf(string name) =>
        name.Length < ShortestName ? "lackofchar"
        : name.Any(char.IsWhiteSpace) ? "whitespace"
        : CheckBadWord(name) ? "badword"
        : null;

    private void Alert(string textKey) => lb_Alret.Tinted(Theme.Warning).Text = Texts.Common(textKey);
}
