/*
 * Builds the row of one sandbag: its icon, its title, a chance for each kind of page, and an area
 * with the upgrade button, the purchase button and a lock. SetUI makes exactly one of those three
 * active.
 */
namespace Kihap.Game;

public sealed partial class SandbagItem
{
    private readonly Label[] weights = new Label[Counts.Books];
    private Sprite icon = null!;
    private Label lb_Title = null!;
    private FaceButton enBtn = null!;
    private Label lb_EnBtn = null!;
    private PayItem enchantPrice = null!;
    private Node purBtn = null!;
    private PayItem purchasePrice = null!;
    private Node lockBtn = null!;

    protected override IElement Layout() => Tile(Row(
        12,
        Backing(Theme.Cream, 14, icon = Picture(84)).Outlined(3).Sized(80, 92),
        Column(2, lb_Title = Heading(size: 21), Row(4, [.. Enumerable.Range(0, Counts.Books).Select(PageChance)])),
        Area(
            enBtn = PushButton(Face.Yellow, ClickItem, lb_EnBtn = Caption(Texts.Common("enchant"), 20), enchantPrice = PayItem.Make())
                .High(80),
            purBtn = PushButton(Face.Blue, ClickPurchase, Caption(Texts.Common("purchase"), 20), purchasePrice = PayItem.Make())
                .High(80).Node,
            lockBtn = Picture(48, "icon_lock").Node).Wide(168))).High(108);

    /// <summary>
    /// Stores the label under its kind while building the column, so that SetUI can write each
    /// chance by the same index. The array holds no labels before Layout runs.
    /// </summary>
    private Node PageChance(int kind) => Column(0, Picture(36, Currency.Page(kind)), weights[kind] = Body(size: 18).Centred());
}
