/*
 * Lays out the level list on the left and, on the right, the chosen level's banner, its reward per
 * kill and the skip and challenge buttons. The labels start without text: ReSetUII writes them and
 * decides whether each button is offered, so it needs the tree to be built.
 */
using static Kihap.Game.ModeKit;

namespace Kihap.Game;

public sealed partial class UI_DarkSchool
{
    /// <summary>
    /// Kept apart from the grid inside it because Open sends the list back to its start.
    /// </summary>
    private ScrollView scroll = null!;
    private Grid grid = null!;
    private Label lb_Title = null!;
    private Label lb_Kill = null!;
    private Label lb_Scroll = null!;
    private Label lb_DarkTicket = null!;
    private Label lb_DarkBadge = null!;
    private FaceButton skipButton = null!;
    private FaceButton challengeButton = null!;

    protected override IElement Layout() => Row(
        8,
        (scroll = Scroll(grid = GridOf<UI_DarkItem>())).Wide(226),
        Column(
            8,
            Banner(),
            Body(Texts.Get("dark", "content"), 19, lines: 2),
            Tile(Row(
                8,
                Body(Texts.Get("dark", "perkill")).Wide(116),
                Amount(Currency.DarkTicket, lb_DarkTicket = Heading(size: 21)),
                Amount(Currency.DarkBadge, lb_DarkBadge = Heading(size: 21)))).High(52),
            Row(
                8,
                (skipButton = ScrollButton(Face.Blue, ClickSkip, Texts.Common("skipbtn"))).Growing(2),
                (challengeButton = ScrollButton(Face.Yellow, ClickChallenge, Texts.Common("challenge"))).Growing(3))));

    /// <summary>
    /// Assigns lb_Title, lb_Kill and lb_Scroll while it builds, so ReSetUII depends on Layout
    /// calling it.
    /// </summary>
    private Node Banner() => Area(
        Backdrop("banner_dark"),
        Picture(136, "darkboss_portrait").At(Anchor.BottomRight, -8, 6),
        (lb_Title = Caption(size: 30)).Aligned(Anchor.Left).Wide(280).At(Anchor.TopLeft, 16, -10),
        (lb_Kill = Caption(size: 22)).Aligned(Anchor.Left).Tinted(Theme.Yellow).Wide(260).At(Anchor.TopLeft, 16, -52),
        ScrollCount(lb_Scroll = Heading(size: 22)).At(Anchor.BottomLeft, 12, 12));
}
