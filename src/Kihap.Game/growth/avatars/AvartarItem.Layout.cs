namespace Kihap.Game;

public sealed partial class AvartarItem
{
    private Sprite avIcon = null!;
    private Label lb_Title = null!;
    private Label lb_Con = null!;
    private Label lb_PurPrice = null!;
    private Label lb_Wear = null!;
    private FaceButton purBtn = null!;
    private FaceButton wearBtn = null!;

    protected override IElement Layout() => Tile(Row(
        16,
        avIcon = Picture(120),
        lb_Title = Heading(lines: 3).Wide(136),
        lb_Con = Body(size: 18, lines: 4),
        purBtn = GoldButton.Make(Face.Blue, ClickPurchase, out lb_PurPrice).Sized(144, 76),
        wearBtn = PushButton(Face.Yellow, ClickItem, lb_Wear = Caption()).Sized(144, 76))).Padded((12, 4)).High(128);
}
