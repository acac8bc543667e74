/*
 * Builds an outfit's tile and assigns its fields along the way, so they are null until Layout has
 * run and SetUI must come after it. Both buttons share the row; SetButton leaves just one active.
 */
namespace Kihap.Game;

public sealed partial class AvartarItem
{
    private Sprite avIcon = null!;
    private Label lb_Title = null!;
    private Label lb_Con = null!;
    private PayItem price = null!;
    private Label lb_Wear = null!;
    private FaceButton purBtn = null!;
    private FaceButton wearBtn = null!;

    protected override IElement Layout() => Tile(Row(
        16,
        avIcon = Picture(120),
        lb_Title = Heading(lines: 3).Wide(136),
        lb_Con = Body(size: 18, lines: 4),
        purBtn = PushButton(Face.Blue, ClickPurchase, Caption(Texts.Common("purchase")), price = PayItem.Make()).Sized(152, 80),
        wearBtn = PushButton(Face.Yellow, ClickItem, lb_Wear = Caption()).Sized(152, 80))).Padded((12, 4)).High(128);
}
