namespace Kihap.Game;

public sealed partial class ClubLeftItem
{
    private UI_RoomDisplay roomDp = null!;
    private FurnitureIcon icon = null!;
    private Label lb_Title = null!;
    private Label lb_Stat = null!;
    private Label lb_Price = null!;
    private FaceButton purObj = null!;
    private FaceButton placeObj = null!;

    protected override IElement Layout() => Row(8, roomDp = Make<UI_RoomDisplay>(), Details()).Padded(new Edges(0, 0, 6, 0));

    private Plate Details() => Tile(Row(
        8,
        Column(
            4,
            icon = Make<FurnitureIcon>().Sized(116),
            purObj = GoldButton.Make(Face.Red, ClickPurChase, out lb_Price).High(72),
            placeObj = PushButton(Face.Yellow, ClickPlace, Texts.Common("place")).High(72)).Wide(120),
        Column(
            0,
            lb_Title = Heading(size: 22),
            lb_Stat = Body(size: 18, lines: 5).Aligned(Anchor.TopLeft).Tinted(Theme.Gain),
            Body(Texts.Common("statoverlap"), 18, lines: 2).Aligned(Anchor.BottomLeft).Growing()))).Padded(8);
}
