namespace Kihap.Game;

/// <summary>Changes the language, by starting again from the title.</summary>
public sealed class UI_Lng : Popup
{
    // Each in its own tongue, so that a player can find theirs from any other.
    private static readonly (string Language, string Name)[] Choices =
        [(Language.Korean, "한국어"), (Language.English, "English"), (Language.Japanese, "日本語")];

    public void ClickBtn(string language)
    {
        Play("btn");
        if (language != Save.etc.lng)
        {
            UI.ui_05.OpenYesPop(Texts.Get("lng", "title"), Texts.Get("lng", "question"), () => Change(language));
        }
    }

    protected override IElement Layout() => Dialog(
        Caption(Texts.Get("lng", "title")),
        close: null,
        Column(16, [.. Choices.Select(choice => ChoiceButton(choice.Language, choice.Name))]),
        DialogButton(Face.Blue, Close, Texts.Common("close"))).Wide(480);

    private static void Change(string language)
    {
        Save.etc.lng = language;
        Core.SetLngJson();
        StartManager.SaveAndReturnToTitle();
    }

    private static void Close() => UI.ui_04.CloseLng();

    // The language in use cannot change while this scene lives. Its tick tells it from a choice that is unavailable.
    private FaceButton ChoiceButton(string language, string name)
    {
        bool isInUse = language == Save.etc.lng;
        var button = PushButton(isInUse ? Face.Grey : Face.Yellow, () => ClickBtn(language), Caption(name, 30)).High(88).Named(language);
        return isInUse ? button.Holding(Picture(44, "icon_check").At(Anchor.Left, right: 24, up: 4)) : button;
    }
}
