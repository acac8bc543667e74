/*
 * Builds one page out of the interface kit's parts and takes its picture. Render composes the page
 * from the small helpers below it, puts it on an empty stage, and only then sets the states that
 * need a live page: a chosen tab, a focused field and text being typed. The buttons and tabs share
 * a callback that does nothing, since only their looks matter here.
 */
using static Kihap.Game.Kit;

namespace Kihap.Tools;

/// <summary>Every building block of the interface on one page, with text in all three languages.</summary>
public sealed class WidgetSheet : IShotSet
{
    public IEnumerable<Shot> Shots(Resources resources) => [new Shot("widgets", Render)];

    private static void Nothing() { }

    private static SkiaSharp.SKBitmap Render(ShotContext context)
    {
        using var stage = context.NewStage();
        var tabs = Array.ConvertAll(["Basic", "기본기", "基本技"], title => Tab.Make(title, Nothing));
        var field = TextField(12);
        string[] faces = [Face.Yellow, Face.Blue, Face.Red, Face.Grey];
        var mail = IconButton("icon_mail", Nothing).Holding(RedDot().Having(dot => dot.Active = true));
        // Zip pairs faces and texts by position and stops at the shorter list, so a new face needs
        // a text too. The last text is long on purpose, to show the shrinking.
        var page = Column(
            16,
            Row(8, [.. faces.Zip(["Enchant", "강화", "強化", "Shrinks to fit its face"], Labelled)]),
            Row(16, mail, CloseButton(Nothing), Priced(), field),
            Row(16, Meter(Theme.Orange, 0.7, "7/10"), Meter(Theme.Red, 0.4567, "45.67%"), Knob(0.35)),
            Row(16, [.. Enum.GetValues<FillKind>().Select(Filled), Picture(80, "icon_star").Tinted(Theme.Green), Picture(80, "gbs_0")]),
            Tab.Over(Panel(Scroll(Cells(1, 8, [.. Language.All.Concat(Language.All).Select(Paragraph)]))).Padded(16), tabs).High(440),
            Area(Dialog(
                Caption("보스 · Boss · ボス"),
                Nothing,
                Heading("Challenge the stage boss?", 26, 2).Centred(),
                Row(32, Labelled(Face.Blue, "Close"), Labelled(Face.Yellow, "Confirm")))));
        stage.World.Scenes.Root.AddChild(Backing(Theme.Dusk, 0, page).Padded(16).Sized(Screen.Width, Screen.Height));
        tabs[0].Toggle.IsOn = true;
        // Focus comes first, because typing goes to the focused field. "Mari" is entered text,
        // while "마리" is still being composed, as with an input method. The step lets the page take
        // all this in before the screenshot.
        field.Focus();
        stage.Type("Mari");
        stage.World.Input.Compose("마리");
        stage.Step();
        return stage.Screenshot();
    }

    private static FaceButton Labelled(string face, string text) => PushButton(face, Nothing, text).High(64);

    private static FaceButton Priced()
    {
        var price = PayItem.Make();
        price.SetUI("12340", Currency.Gold);
        return PushButton(Face.Yellow, Nothing, Caption("Level up", 20), price).Sized(180, 76);
    }

    /// <summary>
    /// The bar and its caption are set apart from each other, so the caller has to keep them in
    /// agreement, as 0.7 and "7/10" do.
    /// </summary>
    private static Plate Meter(Color color, double value, string text) => Track(32, Part(color, value), Caption(text, 18));

    private static ProgressBar Part(Color color, double value) => Bar(color).Having(node => node.Get<ProgressBar>().Value = value);

    private static Slider Knob(double value)
    {
        var bar = Part(Theme.Blue, value);
        // The slider is added to the track's own node and handed the bar, which already holds its
        // value.
        return Track(32, bar).Node.Add(new Slider(bar));
    }

    /// <summary>
    /// The dark copy below shows through where the upper picture, filled to 0.65, leaves off, which
    /// makes the direction of each fill kind visible.
    /// </summary>
    private static Node Filled(FillKind kind) => Overlay(
        Picture(80, "gold").Tinted(Theme.Ink),
        Area().Add(new Sprite { SpriteName = "gold", Fill = kind, FillAmount = 0.65 }));

    /// <summary>
    /// The greeting comes from the given language's own table, so one page can hold all languages.
    /// Its line breaks become spaces, leaving the wrapping to the body's width.
    /// </summary>
    private static Plate Paragraph(string language) => Tile(Row(
        16,
        Picture(88, "book_2"),
        Column(0, Heading(language), Body(Tables.Language(language)["common"]["greeting"].Text.Replace('\n', ' '), lines: 3))));
}
