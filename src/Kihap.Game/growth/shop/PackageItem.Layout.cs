/*
 * Builds the tile once and keeps its changeable parts in fields as the tree is written. SetUI and
 * SetButton in the other half of the class fill them, so they rely on Layout having run.
 */
namespace Kihap.Game;

public sealed partial class PackageItem
{
    private Sprite titleSpr = null!;
    private Label lb_Title = null!;
    private Label lb_SubTitle = null!;
    private Grid grid = null!;
    private FaceButton btn = null!;
    private Label lb_Price = null!;
    private Label lb_Btn = null!;

    protected override IElement Layout() => Tile(Row(
        8,
        titleSpr = Picture(124),
        Column(2, lb_Title = Heading(), lb_SubTitle = Body(size: 18), grid = GridOf<GoodCell>(columns: 6, gap: 4)),
        btn = PushButton(Face.Yellow, ClickPurchse, lb_Price = Caption(), lb_Btn = Caption(size: 18)).Sized(120, 80))).Padded(8).High(144);
}
