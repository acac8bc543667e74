/*
 * Builds the pane for the selected furniture and keeps in fields the parts that the other half of
 * the class rewrites for each item. The room picture lies on top with the details under it.
 */
namespace Kihap.Game;

public sealed partial class ClubLeftItem
{
    private UI_RoomDisplay roomDp = null!;
    private FurnitureIcon icon = null!;
    private Label lb_Title = null!;
    private Label lb_Stat = null!;
    private PayItem price = null!;
    private FaceButton purObj = null!;
    private FaceButton placeObj = null!;

    protected override IElement Layout() => Column(
        4,
        Overlay(roomDp = Make<UI_RoomDisplay>(), Caption(Texts.Common("statoverlap"), 18).Wide(304).At(Anchor.Bottom, up: 6)),
        Details().Growing());

    /// <summary>
    /// Both buttons sit in one column because SetButtons activates just one of them: purchase until
    /// the item is bought, place afterwards.
    /// </summary>
    private Plate Details() => Tile(Row(
        8,
        Column(
            2,
            icon = Make<FurnitureIcon>().Sized(84),
            purObj = PushButton(Face.Red, ClickPurChase, Caption(Texts.Common("purchase"), 20), price = PayItem.Make(19, 60)).High(72),
            placeObj = PushButton(Face.Yellow, ClickPlace, Texts.Common("place")).High(72)).Wide(108),
        Column(
            2,
            lb_Title = Heading(size: 20),
            lb_Stat = Body(size: 18, lines: 5).Unwrapped().Aligned(Anchor.TopLeft).Tinted(Theme.Gain)))).Padded((6, 4));
}
