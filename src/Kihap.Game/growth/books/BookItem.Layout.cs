/*
 * Builds the tile of one kind of book: icon, texts, page counter over its bar, and the make
 * button. The fields are assigned while the tree is built, so SetUI can only run after Layout.
 */
namespace Kihap.Game;

public sealed partial class BookItem
{
    private Sprite icon = null!;
    private Sprite pi_Icon = null!;
    private Label lb_Title = null!;
    private Label lb_con = null!;
    private Label lb_Piece = null!;
    private ProgressBar pageBar = null!;
    private FaceButton btnObj = null!;

    protected override IElement Layout() => Tile(Row(
        12,
        icon = Picture(88),
        Column(0, lb_Title = Heading(), lb_con = Body(lines: 2)),
        Row(0, pi_Icon = Picture(48), Track(36, pageBar = Bar(Theme.Green), lb_Piece = Caption(size: 20)).Wide(116)),
        btnObj = PushButton(Face.Yellow, ClickItem, Texts.Common("make")).Sized(128, 72))).High(104);
}
