/*
 * Shows one parcel of the current offer, with its plain amount and its amount after an ad. The row
 * holds no choice of its own: it reads the offer and the chosen number from UI_Delivery, and a
 * press goes back there through SelectAction, which updates the highlight on all rows.
 */
namespace Kihap.Game;

/// <summary>One of the delivery's three choices.</summary>
public sealed class DelItem : UI_Item
{
    private Sprite iconSpr = null!;
    private Label lb_Name = null!;
    private Label lb_Price = null!;
    private Label lb_Double = null!;
    private Node selectObj = null!;

    private static UI_Delivery Delivery => UI.ui_03.ui_Del;

    public override void SetUI()
    {
        // Offer must be filled before the rows are opened, and needs an entry for this row's
        // number.
        var parcel = Delivery.Offer[myNum];
        iconSpr.SpriteName = parcel.Kind;
        lb_Name.Text = Texts.Common(parcel.Kind);
        lb_Price.Text = ModeKit.TimesMoney(parcel.Amount);
        lb_Double.Text = ModeKit.TimesMoney(parcel.AdAmount);
        SetDeActive(Delivery.curSelNum);
    }

    public void SetDeActive(int chosen) => selectObj.Active = myNum == chosen;

    public void ClickItem()
    {
        // Pressing the chosen parcel again does nothing, so the sound plays only on a real change.
        if (myNum != Delivery.curSelNum)
        {
            Delivery.SelectAction(myNum);
        }
    }

    protected override IElement Layout() => Pressable(
        Backing(
            Theme.Paper,
            16,
            selectObj = Backing(Theme.Yellow, 16, Picture(36, "icon_check").At(Anchor.TopRight, -8, -8)).Outlined().Node,
            Column(
                4,
                iconSpr = Picture(88),
                lb_Name = Body().Centred(),
                lb_Price = Heading(size: 28).Centred(),
                Pill(Row(4, Picture(30, "icon_ad"), lb_Double = Figure(size: 21))).High(40)).Padded(12)).High(236),
        ClickItem);
}
