using System.Text;
using Kihap.Backend;

namespace Kihap.Game;

/// <summary>Asks for a nickname, and sends one that passes the school's rules to the cloud.</summary>
public sealed class NickInputCon : View
{
    /// <summary>The bad words, which the built-in backend reads from the same file.</summary>
    public const string BadWordList = "data/badword";

    private TextInput input = null!;
    private Label lb_Title = null!;
    private Label lb_Text = null!;
    private Label lb_Alret = null!;
    private Label lb_Confirm = null!;

    // Read again at every check, like the list itself.
    private NicknameRules Rules => new(ReadTxt(BadWordList));

    public void Open()
    {
        // The language is not known yet when the title scene is built.
        (lb_Title.Text, lb_Text.Text, lb_Confirm.Text) = (Texts.Get("title", "nickname"), Texts.Common("nick"), Texts.Common("confirm"));
        ShowHint();
        myObj.Active = true;
        input.Focus();
    }

    /// <summary>The backend has refused the name: another player has it, or it breaks the rule given. The field keeps it.</summary>
    public void NickFail(NameFault? broken = null)
    {
        Open();
        Alert(broken is { } fault ? TextOf(fault) : "overlap");
    }

    public void ClickText()
    {
        input.FinishComposing();
        var name = input.Text;
        if (Rules.FaultOf(name) is { } fault)
        {
            Alert(TextOf(fault));
            return;
        }

        CloudManager.Instance.InputNickname(name);
        myObj.Active = false;
    }

    public bool CheckBadWord(string name) => Rules.HoldsBadWord(name);

    public string ReadTxt(string path) => World.Resources.Read($"{path}.txt", Encoding.UTF8.GetString).TrimEnd('\r', '\n');

    // Low and undimmed: this is the first thing that a new player sees, and the title art should be part of it.
    protected override IElement Layout() => Area(
        Dialog(
            lb_Title = Caption(),
            close: null,
            lb_Text = Heading(size: 26, lines: 2).Centred(),
            input = TextField(NicknameRules.Longest),
            lb_Alret = Body(size: 22).Centred(),
            DialogButton(Face.Yellow, ClickText, lb_Confirm = Caption())).At(Anchor.Bottom, up: 48)).Blocking().Hidden();

    protected override void OnBuilt()
    {
        input.Submitted += ClickText;

        // A refusal speaks of the name that was sent; once the player changes it, the rules are what helps.
        input.Edited += ShowHint;
    }

    private static string TextOf(NameFault fault) => fault switch
    {
        NameFault.TooShort => "lackofchar",
        NameFault.TooLong => "toolong",
        NameFault.Invisible => "whitespace",
        NameFault.NoLetter => "noletter",
        _ => "badword",
    };

    private void ShowHint() => lb_Alret.Tinted(Theme.Muted).Text = Texts.Get("title", "hint");

    private void Alert(string textKey) => lb_Alret.Tinted(Theme.Warning).Text = Texts.Common(textKey);
}
