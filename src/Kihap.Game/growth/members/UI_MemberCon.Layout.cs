/*
 * Lays out a companion's screen: portraits and description on top, the enchant bar and the one
 * action button below. The fields are filled by WriteUI and its helpers after each Open or click.
 */
namespace Kihap.Game;

public sealed partial class UI_MemberCon
{
    /// <summary>
    /// The portrait is smaller when the next look stands beside it: 184 + 28 for the arrow + 124
    /// for the next look makes 336 of the panel's 352. SetIcon switches between the two sizes.
    /// </summary>
    private const double PairedPortrait = 184;
    private const double LonePortrait = 212;

    private Sprite icon_0 = null!;
    private Sprite icon_1 = null!;
    private Label lb_IconGrade_0 = null!;
    private Label lb_IconGrade_1 = null!;
    private Node openObj = null!;
    private Label lb_Title = null!;
    private Label lb_Con = null!;
    private Label lb_Info = null!;
    private ProgressBar sldier = null!;
    private Label lb_Slider = null!;
    private Label lb_SlGrade_0 = null!;
    private Label lb_SlGrade_1 = null!;
    private FaceButton btnObj = null!;
    private Label lb_Btn = null!;
    private PayItem price = null!;

    private static Label Grade(double size) => Caption(size: size).Tinted(Theme.Yellow);

    protected override IElement Layout() =>
        Column(8, Row(12, Looks().Wide(352), Description()).Growing(), Progress()).Padded(new Edges(0, 0, 6, 0));

    // Without the next look, the row centres the present one.
    private Plate Looks() => Backing(
        Theme.Dusk,
        16,
        Area(Area(Rays(Theme.Mist.WithAlpha(0.3), 0.9)).Clipped()).Padded(OutlineWidth),
        Row(
            0,
            Column(0, icon_0 = Picture(PairedPortrait), lb_IconGrade_0 = Grade(32).Wide(80)),
            openObj = Row(0, Picture(28, "icon_right"), Column(0, icon_1 = Picture(124), lb_IconGrade_1 = Grade(24)).Wide(124))))
        .Outlined();

    /// <summary>
    /// The tile has five lines because WriteUI joins exactly five stats into lb_Con.
    /// </summary>
    private Node Description() => Column(
        4,
        lb_Title = Heading(size: 28),
        Tile(lb_Con = Heading(size: 19, lines: 5)),
        lb_Info = Body(size: 18, lines: 4).Aligned(Anchor.TopLeft));

    /// <summary>
    /// The button holds a caption and a price; SetButton hides the price once nothing is left to
    /// buy. The grade labels at the ends of the bar name the present grade and the next.
    /// </summary>
    private Node Progress() => Row(
        8,
        lb_SlGrade_0 = Grade(26).Wide(52),
        Track(40, sldier = Bar(Theme.Green), lb_Slider = Caption()),
        lb_SlGrade_1 = Grade(26).Wide(52),
        btnObj = PushButton(Face.Yellow, ClickBtn, lb_Btn = Caption(), price = PayItem.Make()).Sized(208, 80)).High(80);
}
