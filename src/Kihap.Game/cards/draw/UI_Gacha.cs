namespace Kihap.Game;

/// <summary>The draw screen: one machine for cards and one for collections.</summary>
public sealed class UI_Gacha() : UI_Content("gacha")
{
    private Label lb_Collection = null!;
    private FaceButton gold_10Btn = null!;
    private FaceButton gold_30btn = null!;
    private FaceButton colBtn = null!;

    private static UI_GachaPop ui_GacPop => UI_Controller.Instance.ui_GachaPop;

    public override void ReSetUII()
    {
        gold_10Btn.Offer(Wallet.IsPossibleToPay(Currency.Gold, CardOffer.Ten.Price), Face.Yellow);
        gold_30btn.Offer(Wallet.IsPossibleToPay(Currency.Gold, CardOffer.Thirty.Price), Face.Red);
        colBtn.Offer(Wallet.IsPossibleToPay(Currency.Gold, Draws.CollectionPrice), Face.Blue);
    }

    // The pop-up's repeat buttons spend gold too.
    protected override void OnCreate() => Listen(Channel.Popup, (_, _) => WriteUI());

    protected override void OnStart() =>
        lb_Collection.Text = Save.colList.Exists(entry => !entry.isOpen) ? Texts.Get("gacha", "collect") : "MAX";

    protected override IElement Layout() => Row(
        8,
        Stall("kv", "machine_cards", Theme.Orange, Row(
            8,
            gold_10Btn = DrawKit.GoldButton(Click10Kv, Caption(Texts.Get("gacha", "10gh")), CardOffer.Ten.Price),
            gold_30btn = DrawKit.GoldButton(Click30Kv, Caption(Texts.Get("gacha", "30gh")), CardOffer.Thirty.Price))).Growing(3)
            .Holding(IconButton("icon_info", OpenRatio, size: TouchSize).At(Anchor.TopRight)),
        Stall("col", "machine_collection", Theme.Blue, colBtn =
            DrawKit.GoldButton(ClickCollection, lb_Collection = Caption(), Draws.CollectionPrice)).Growing(2));

    private static Plate Stall(string titleKey, string machine, Color light, IElement buttons) => Backing(
        Theme.Night,
        16,
        DrawKit.Rays(light.WithAlpha(0.6), 0.9).FreeAt(0, 24),
        Column(4, Caption(Texts.Get("gacha", titleKey), 26), Picture(0, machine), buttons)).Padded(10).Clipped();

    private void Click10Kv() => Buy(CardOffer.Ten);

    private void Click30Kv() => Buy(CardOffer.Thirty);

    private void Buy(CardOffer offer)
    {
        ui_GacPop.PayPrice(offer, runsMachine: true);
        WriteUI();
    }

    private void ClickCollection()
    {
        ui_GacPop.OpenCollection(runsMachine: true);
        WriteUI();
    }

    private void OpenRatio() => UI_Controller.Instance.ui_04.OpenRatio();
}
