/*
 * Leads each kind of draw from request to show. The public card openers expect the price to be
 * settled already, while the repeat buttons pay through BuyAgain. Both reach DrawCards, which
 * rolls the cards into the save and passes the list to ShowCards. Collections take one path,
 * BuyCollection, which checks, pays and raises for first and repeat draws alike.
 */
namespace Kihap.Game;

/// <summary>
/// Where every draw happens. The prizes go into the save at once and the show follows, so quitting during it loses nothing.
/// The openers that end in "In" are the repeat draws, which do without the machine.
/// </summary>
public sealed partial class UI_GachaPop : Popup
{
    protected override bool IsModal => false;

    public void Open10Kv() => DrawCards(CardOffer.Ten.Count, runsMachine: true);

    public void Open30Kv() => DrawCards(CardOffer.Thirty.Count, runsMachine: true);

    public void Open5AdsKv()
    {
        // Paid draws are counted for missions by CardOffer.Pay. These cards have no price, so they
        // are counted here.
        Draws.CountForMissions(Draws.FreeCards);
        DrawCards(Draws.FreeCards, runsMachine: true);
    }

    public void OpenCollection() => BuyCollection(runsMachine: true);

    public override void CloseMe()
    {
        Play("btn");
        base.CloseMe();
        // Tells listeners to catch up; the draw screen, for one, writes itself again on this
        // channel.
        Send(Channel.Popup, Message.CardsChanged);
    }

    /// <summary>
    /// Turns a button's key into its offer and draw. Any other key is ignored.
    /// </summary>
    private void PayPrice(string nm)
    {
        if (nm == "gold10")
        {
            BuyAgain(CardOffer.Ten, Open10KvIn);
        }
        else if (nm == "gold30")
        {
            BuyAgain(CardOffer.Thirty, Open30KvIn);
        }
    }

    /// <summary>
    /// The same order as on the draw screen: check, pay, then draw. A refusal leaves the finished
    /// show as it was.
    /// </summary>
    private static void BuyAgain(CardOffer offer, Action draw)
    {
        if (!offer.IsAffordable)
        {
            Refuse("lackgold");
            return;
        }

        offer.Pay();
        draw();
    }

    private void Open10KvIn() => DrawCards(CardOffer.Ten.Count, runsMachine: false);

    private void Open30KvIn() => DrawCards(CardOffer.Thirty.Count, runsMachine: false);

    private void OpenCollIn() => BuyCollection(runsMachine: false);

    private void DrawCards(int count, bool runsMachine)
    {
        GameManager.Instance.nwManger.UpdateTutorial(TutorialStep.Draw);
        Core.UpdateExStat("kvnumber", count);
        // The cards are in the save before ShowCards starts. The list may be shorter than count,
        // as a roll can give nothing, so the show goes by the list's length.
        ShowCards(Draws.GetRandomKv(count), runsMachine);
    }

    private void BuyCollection(bool runsMachine)
    {
        // Has to come before payment: GetCol picks from the collections that can still grow and
        // would have none to pick. It ends without a notice.
        if (!Draws.CanRaiseCollection)
        {
            return;
        }

        if (!Draws.IsCollectionAffordable)
        {
            Refuse("lackgold");
            return;
        }

        Core.UpdateAchive("getcoll", 1);
        Core.UpdateExStat("colnumber", 1);
        Wallet.PayReward(Currency.Gold, Draws.CollectionPrice);
        // GetCol raises the level as the argument is worked out, so the show gets an index whose
        // save entry is already up to date.
        ShowCollection(Draws.GetCol(), runsMachine);
    }

    private void WritePay() => lb_Gold.Text = StringMoneyChanger.ToStringMoney(Save.reward.gold);

    /// <summary>
    /// Run at the end of each show, because the draw just paid for may have left too little gold
    /// for another.
    /// </summary>
    private void SetButton()
    {
        gold_10Btn.Offer(CardOffer.Ten.IsAffordable, Face.Red);
        gold_30btn.Offer(CardOffer.Thirty.IsAffordable, Face.Red);
        colBtn.Offer(Draws.CanRaiseCollection && Draws.IsCollectionAffordable, Face.Blue);
    }

    private void OpenRatio() => UI.ui_04.OpenRatio();
}
