/*
 * Lays the whole show on one blocking backdrop: the machine, the card tiles, the collection prize
 * and the buttons. Each stage sits under a node of its own, so the show is run by switching those
 * nodes on and off. BeginShow hides them all, and EndShow brings back the close group with the
 * repeat row that suits the draw.
 */
namespace Kihap.Game;

public sealed partial class UI_GachaPop
{
    /// <summary>Over the middle of the screen, which leaves room for the buttons below.</summary>
    private const double PrizeHeight = 88;

    /// <summary>
    /// Drifts for as long as the pop-up is shown, since it is no part of the stages that BeginShow
    /// hides.
    /// </summary>
    private static readonly Emission Motes = new("glint_spark")
    {
        Count = Emission.Endless,
        Interval = 0.08,
        Life = (1.2, 2.2),
        Distance = (200, 620),
        Speed = (10, 40),
        Scale = (0.3, 0.8),
        Fade = (0.4, 0.5),
        Tints = [Theme.Yellow, Theme.Mist, Theme.Blue],
    };

    private SkeletonCon sk = null!;
    private DrawSpread grid = null!;
    /// <summary>
    /// Holds the repeat buttons for cards and the ratio button, not the cards themselves, which are
    /// in grid.
    /// </summary>
    private Node kvObj = null!;
    /// <summary>
    /// The collection prize. It is kept apart from its repeat button in colObj_2, as the two are
    /// switched on at different steps.
    /// </summary>
    private Node colObj_1 = null!;
    private Node colObj_2 = null!;
    /// <summary>
    /// Carries the gold balance as well as the close button, so the balance stays hidden until
    /// WritePay has brought it up to date.
    /// </summary>
    private Node closeObj = null!;
    private Sprite colSpr = null!;
    private Label lb_ColTitle = null!;
    private Label lb_ColStat = null!;
    private Label lb_Gold = null!;
    private FaceButton gold_10Btn = null!;
    private FaceButton gold_30btn = null!;
    private FaceButton colBtn = null!;

    // No control is shown until the show is over, so the backdrop is the only blocker needed.
    protected override IElement Layout() => Backing(
        Theme.Ink,
        0,
        Rays(Theme.Dusk, 3).FreeAt(0, PrizeHeight),
        Effect(Motes),
        sk = new Node().Scaled(1.2).Add(new Skeleton("gacha")).Node.Add<SkeletonCon>(),
        grid = Make<DrawSpread>().At(Anchor.Centre, up: PrizeHeight),
        colObj_1 = CollectionPrize(),
        kvObj = RepeatRow(gold_10Btn = RepeatButton(CardOffer.Ten, "gold10"), gold_30btn = RepeatButton(CardOffer.Thirty, "gold30"))
            .Holding(PushButton(Face.Blue, OpenRatio, Texts.Common("ratio")).Wide(160).At(Anchor.TopRight, -24, -24)),
        colObj_2 = RepeatRow(colBtn = DrawButton.ForCollection(Caption(Texts.Common("regachacol")), OpenCollIn).Wide(320)),
        closeObj = Area(
            Pill(Row(8, Picture(44, Currency.Gold), lb_Gold = Figure(size: 26).Aligned(Anchor.Right))).Outlined().Sized(232, 56)
                .At(Anchor.TopLeft, 24, -24),
            PushButton(Face.Yellow, CloseMe, Texts.Common("close")).Sized(260, 72).At(Anchor.Bottom, up: 56))).Blocking();

    /// <summary>
    /// The outer area makes the row a single node to switch, and gives the card row something to
    /// pin its ratio button to.
    /// </summary>
    private static Node RepeatRow(params ReadOnlySpan<IElement> buttons) => Area(Row(24, buttons).At(Anchor.Bottom, up: 152));

    /// <summary>
    /// The key goes to PayPrice, which compares it with fixed names. A key it does not know makes a
    /// button that does nothing, so change both together.
    /// </summary>
    private FaceButton RepeatButton(CardOffer offer, string key) => DrawButton.For(offer, () => PayPrice(key)).Named(key).Wide(260);

    /// <summary>
    /// Rays, glow and icon share one centre, 88 above the middle. The 300 icon reaches down to 62
    /// below the middle, and the text plate is centred at 184 below, which keeps its words clear of
    /// the prize.
    /// </summary>
    private Node CollectionPrize() => Area(
        Rays(Theme.Yellow, 1.6).FreeAt(0, PrizeHeight),
        Picture(620, "glint_glow").Tinted(Theme.Cream).FreeAt(0, PrizeHeight),
        colSpr = Picture(300).At(Anchor.Centre, up: PrizeHeight),
        Glass(Column(8, lb_ColTitle = Caption(size: 34).Tinted(Theme.Yellow), lb_ColStat = Figure(size: 28)))
            .Padded(24).Wide(620).At(Anchor.Centre, up: -184));
}
