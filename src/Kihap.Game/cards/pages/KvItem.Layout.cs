/*
 * Lays out a card's row: its picture, its texts and three buttons. SetUI and SetButton fill the
 * fields set here. The captions of the select and exchange buttons are kept because they change
 * with the card's state; the exchange caption has two lines to fit the number of copies under the
 * word.
 */
namespace Kihap.Game;

public sealed partial class KvItem
{
    private CardTile tile = null!;
    private Label lb_Title = null!;
    private Label lb_con = null!;
    private Label lb_Se_Btn = null!;
    private Label lb_Ex_Btn = null!;
    private FaceButton enBtn = null!;
    private FaceButton selBtn = null!;
    private FaceButton exBtn = null!;

    protected override IElement Layout() => Tile(Row(
        6,
        tile = CardTile.Make(128),
        Column(4, lb_Title = Heading(size: 23), lb_con = Body(size: 18, lines: 3).Unwrapped().Aligned(Anchor.TopLeft)).Growing(),
        Column(
            4,
            enBtn = PushButton(Face.Yellow, ClickItem, Texts.Common("enchantbtn")),
            Row(
                4,
                selBtn = PushButton(Face.Blue, ClickSelect, lb_Se_Btn = Caption(size: 19)),
                exBtn = PushButton(Face.Red, ClickCom, lb_Ex_Btn = Caption(size: 18, lines: 2).Unwrapped()))).Wide(220)))
        .Padded(new Edges(4, 4, 10, 4));
}
