namespace Kihap.Game;

/// <summary>Changes the language, by starting again from the title.</summary>
public sealed class UI_Lng : Popup
{
    // Each in its own tongue, so that a player can find theirs from any other.
    private static readonly (string Language, string Name)[] Choices =
        [(Language.Korean, "한국어"), (Language.English, "English"), (Language.Japanese, "日本語")];

    private Grid buttons = null!;

    public override void Open()
    {
        base.Open();
        foreach (var (button, choice) in buttons.Cells<FaceButton>().Zip(Choices))
        {
            button.Look = choice.Language == Save.etc.lng ? Face.Grey : Face.Yellow;
        }
    }

    public void ClickBtn(string language)
    {
        Play("btn");
        if (language != Save.etc.lng)
        {
            UI_Controller.Instance.ui_05.OpenYesPop(Texts.Get("lng", "title"), Texts.Get("lng", "question"), () => Change(language));
        }
    }

    protected override IElement Layout() => Dialog(
        Caption(Texts.Get("lng", "title")),
        close: null,
        buttons = Cells(1, 16, [.. Choices.Select(choice => ChoiceButton(choice.Language, choice.Name))]),
        PushButton(Face.Blue, Close, Texts.Common("close")).Sized(240, 68)).Wide(480);

    private static void Change(string language)
    {
        Save.etc.lng = language;
        Core.SetLngJson();
        StartManager.SaveAndReturnToTitle();
    }

    private static void Close() => UI_Controller.Instance.ui_04.CloseLng();

    private FaceButton ChoiceButton(string language, string name) =>
        PushButton(Face.Yellow, () => ClickBtn(language), Caption(name, 30)).High(88).Named(language);
}
