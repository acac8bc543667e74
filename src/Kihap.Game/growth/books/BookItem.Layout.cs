namespace Kihap.Game;

public sealed partial class BookItem
{
    private Sprite icon = null!;
    private Sprite pi_Icon = null!;
    private Label lb_Title = null!;
    private Label lb_con = null!;
    private Label lb_Piece = null!;
    private FaceButton btnObj = null!;

    protected override IElement Layout() => Tile(Row(
        16,
        icon = Picture(88),
        Column(0, lb_Title = Heading(), lb_con = Body(lines: 2)),
        Pill(Row(4, pi_Icon = Picture(36), lb_Piece = Figure())).Sized(144, 48),
        btnObj = PushButton(Face.Yellow, ClickItem, Texts.Common("make")).Sized(128, 72))).High(104);
}
