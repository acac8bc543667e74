/*
 * Writes four balances from Save.reward into labels, formatted by StringMoneyChanger. It derives
 * from UI_Item for the channel listener and not as a row of a list, so its number plays no part.
 * The labels are rewritten whenever the strip is enabled and when a message on the interface
 * channel calls for it, and UI_02_Manager calls SetExtra as a menu opens.
 */
namespace Kihap.Game;

/// <summary>The strip under an open menu with the balances that the HUD has no room for.</summary>
public sealed class UI_BtmReward : UI_Item
{
    private const string BonusMenu = "growth";

    private Label lb_DarkTicket = null!;
    private Label lb_DarkBadge = null!;
    private Label lb_RedBadge = null!;
    private Label lb_Vip = null!;
    private Node bonusObj = null!;

    /// <summary>
    /// Only "growth" shows the arrow icon; any other menu key hides it.
    /// </summary>
    public void SetExtra(string menu) => bonusObj.Active = menu == BonusMenu;

    public override void SetUI()
    {
        lb_DarkTicket.Text = StringMoneyChanger.ToStringMoney(Save.reward.darkTicket);
        lb_DarkBadge.Text = StringMoneyChanger.ToStringMoney(Save.reward.darkBadge);
        lb_RedBadge.Text = StringMoneyChanger.ToStringMoney(Save.reward.redBadge);
        lb_Vip.Text = StringMoneyChanger.ToStringMoney(Save.reward.vip);
    }

    /// <summary>
    /// Messages are heard only while the strip is shown, so balances that changed under a closed
    /// menu are read again here.
    /// </summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        SetUI();
    }

    protected override void Listner(Node sender, string message)
    {
        // Both sides of the test are constant patterns, so BottomReward has to remain a constant.
        // Other messages on the channel are ignored.
        if (message is Message.BottomReward or "bonus")
        {
            SetUI();
        }
    }

    protected override IElement Layout() => Row(
        8,
        Balance(Currency.DarkTicket, out lb_DarkTicket),
        Balance(Currency.DarkBadge, out lb_DarkBadge),
        Balance(Currency.RedBadge, out lb_RedBadge),
        Balance(Currency.Vip, out lb_Vip),
        bonusObj = Picture(32, "icon_up").Node).Padded((8, 0));

    /// <summary>
    /// The out parameter hands the new label back to Layout, which fills its fields while it builds
    /// the row. The padding of 40 keeps the figure clear of the picture, which is 38 wide.
    /// </summary>
    private static Node Balance(string currency, out Label amount) => Area(
        Pill(amount = Figure(size: 20).Aligned(Anchor.Right)).Padded(new Edges(40, 0, 12, 0)).High(32),
        Picture(38, currency).At(Anchor.Left, -2));
}
