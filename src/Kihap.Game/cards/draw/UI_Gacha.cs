/*
 * Offers 10 or 30 cards or one collection step for gold, and hands the draw itself to UI_GachaPop.
 * Cards are paid for here, in Buy, before the pop-up opens; a collection is checked and paid for
 * inside the pop-up. ReSetUII sets the buttons by what the player can afford, and the screen is
 * written again after each purchase and on each pop-up message.
 */
namespace Kihap.Game;

/// <summary>The draw screen: one machine for cards and one for collections.</summary>
public sealed class UI_Gacha() : UI_Content("gacha")
{
    private Label lb_Collection = null!;
    private FaceButton gold_10Btn = null!;
    private FaceButton gold_30btn = null!;
    private FaceButton colBtn = null!;

    private static UI_GachaPop ui_GacPop => UI.ui_GachaPop;

    public override void ReSetUII()
    {
        gold_10Btn.Offer(CardOffer.Ten.IsAffordable, Face.Yellow);
        gold_30btn.Offer(CardOffer.Thirty.IsAffordable, Face.Red);
        // Needs both a collection below its top level and enough gold. The caption looks at the
        // first alone, so "MAX" means nothing is left to raise, not that gold is short.
        colBtn.Offer(PossibleCol() && Draws.IsCollectionAffordable, Face.Blue);
        lb_Collection.Text = PossibleCol() ? Texts.Get("gacha", "collect") : "MAX";
    }

    // The pop-up's repeat buttons spend gold too.
    protected override void OnCreate() => Listen(Channel.Popup, (_, _) => WriteUI());

    protected override IElement Layout()
    {
        var cardButtons = Row(
            8,
            gold_10Btn = DrawButton.For(CardOffer.Ten, Click10Kv),
            gold_30btn = DrawButton.For(CardOffer.Thirty, Click30Kv));
        colBtn = DrawButton.ForCollection(lb_Collection = Caption(), ClickCollection);
        return Row(
            8,
            Stall("kv", "machine_cards", Theme.Orange, cardButtons).Growing(3)
                .Holding(IconButton("icon_info", OpenRatio, size: TouchSize).At(Anchor.TopRight)),
            Stall("col", "machine_collection", Theme.Blue, colBtn).Growing(2));
    }

    /// <summary>
    /// The wheel of light is placed freely behind the column, and clipping keeps it within the
    /// stall.
    /// </summary>
    private static Plate Stall(string titleKey, string machine, Color light, IElement buttons) => Backing(
        Theme.Night,
        16,
        Rays(light.WithAlpha(0.6), 0.9).FreeAt(0, 24),
        Column(4, Caption(Texts.Get("gacha", titleKey), 26), Picture(0, machine), buttons)).Padded(10).Clipped();

    private static bool PossibleCol() => Draws.CanRaiseCollection;

    private static void AlertNotice(bool isGumi) => Refuse(isGumi ? "lackdgumi" : "lackgold");

    /// <summary>
    /// Open10Kv takes no gold itself, so it is only passed on as the action that Buy runs after
    /// payment.
    /// </summary>
    private void Click10Kv() => Buy(CardOffer.Ten, ui_GacPop.Open10Kv);

    private void Click30Kv() => Buy(CardOffer.Thirty, ui_GacPop.Open30Kv);

    /// <summary>
    /// A press without enough gold ends in a notice, with nothing spent or drawn.
    /// </summary>
    private void Buy(CardOffer offer, Action draw)
    {
        if (!offer.IsAffordable)
        {
            AlertNotice(isGumi: false);
            return;
        }

        // Payment comes before the draw, and the screen is written last so that its buttons
        // reflect the gold that remains.
        offer.Pay();
        draw();
        WriteUI();
    }

    private void ClickCollection()
    {
        // No check here: the pop-up does nothing if no collection can grow, and refuses if gold is
        // short.
        ui_GacPop.OpenCollection();
        WriteUI();
    }

    private void OpenRatio() => UI.ui_04.OpenRatio();
}
