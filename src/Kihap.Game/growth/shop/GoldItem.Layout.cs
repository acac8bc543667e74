/*
 * Lays out a gold shop cell. The offer and the VIP meter are both built under the title and
 * picture, and SetUI activates exactly one of them, so they share the same space in the tile.
 */
namespace Kihap.Game;

public sealed partial class GoldItem
{
    private Label lb_Title = null!;
    private Sprite titleSpr = null!;
    private Node vipLock = null!;
    private Node offer = null!;
    private Grid grid = null!;
    private FaceButton btnObj = null!;
    private Label lb_Price = null!;
    private Node meter = null!;
    private ProgressBar vipBar = null!;
    private Label lb_Meter = null!;

    protected override IElement Layout() =>
        Tile(Column(4, lb_Title = Heading(size: 21).Centred(), Showcase(), offer = Offer(), meter = Meter()))
            .Padded(8).High(280);

    private Node Showcase() => Area(titleSpr = Picture(104), vipLock = Picture(40, "icon_lock").At(Anchor.BottomRight).Node).High(104);

    private Node Offer()
    {
        // Three goods to a row; a shorter last row is centred.
        grid = GridOf<GoodCell>(columns: 3, gap: 2);
        grid.CentresLastRow = true;
        btnObj = PushButton(Face.Yellow, ClickPurchase, Row(0, Caption(Texts.Common("purchase"), 20), lb_Price = Caption().Growing(1.5)));
        return Column(4, grid, btnObj).Growing();
    }

    /// <summary>
    /// The track shows points towards the VIP goal, and the text under it is fixed when the cell is
    /// built.
    /// </summary>
    private Node Meter() => Column(
        2,
        Track(34, vipBar = Bar(Theme.Orange), lb_Meter = Caption(size: 19)),
        Body(Texts.Get("store", "vipinfo"), 18, lines: 4).Centred().Growing()).Growing();
}
