/*
 * Draws a set of parcels, lets the player choose one, and pays its plain amount or its larger ad
 * amount. WriteUI fixes the offer and fills the rows, which read Offer and curSelNum from here.
 * Both ways of claiming end in Deliver, which pays and then closes the delivery.
 */
namespace Kihap.Game;

/// <summary>The courier's offer: one of three rewards, or more of it after an ad.</summary>
public sealed class UI_Delivery : Popup
{
    /// <summary>
    /// Each set in the table needs at least this many kinds, since every row looks up its own
    /// parcel.
    /// </summary>
    private const int Choices = 3;

    private Grid grid = null!;

    public int curSelNum { get; private set; }

    /// <summary>
    /// The amounts are worked out when the offer is drawn, so the claim pays what the rows show.
    /// </summary>
    public IReadOnlyList<Parcel> Offer { get; private set; } = [];

    private static Table Delivery => Project["delivery"];

    public static string GetPrice(string kind) => AmountOf(kind, Delivery[kind][0].Text);

    public static string GetAdsPrice(string kind) => AmountOf(kind, Delivery[kind][1].Text);

    public override void Open()
    {
        base.Open();
        // Reset before WriteUI, because each row reads it to decide on its highlight.
        curSelNum = 0;
        WriteUI();
        Core.UpdateExStat("delnum", 1);
    }

    /// <summary>Draws a new offer.</summary>
    public void WriteUI()
    {
        // The number drawn from the ratios is used as an index into the sets, so the two lists
        // must keep the same order.
        var kinds = Delivery["set"][Lib.GetGachaNum_2(Delivery["ratio"].Floats)].Texts;
        Offer = [.. kinds.Select(kind => new Parcel(kind, GetPrice(kind), GetAdsPrice(kind)))];
        // The rows read Offer while they draw, so it is replaced before they are filled.
        grid.Fill<DelItem>(Choices, (row, i) => row.Open(i));
    }

    public void SelectAction(int n)
    {
        Play("btn");
        curSelNum = n;
        foreach (var row in grid.Cells<DelItem>())
        {
            row.SetDeActive(n);
        }
    }

    public void GetReward()
    {
        Play("btn");
        Deliver(Offer[curSelNum].Amount);
    }

    /// <summary>
    /// Pays nothing itself; the reward waits for AfterAd to call back.
    /// </summary>
    public void AdsGetReward()
    {
        Play("btn");
        AfterAd(GetAdsRewardAfter);
    }

    public void GetAdsRewardAfter()
    {
        // A plain claim may have got in before the ad's reward.
        if (IsShown)
        {
            // The choice is read now, not when the ad was asked for.
            Deliver(Offer[curSelNum].AdAmount);
            Core.UpdateExStat("adsnum", 1);
            Core.UpdateAchive("adscount", 1);
        }
    }

    protected override IElement Layout() => Dialog(
        Caption(Texts.Get("del", "title")),
        close: null,
        Row(8, Picture(112, "courier_box"), Heading(Texts.Get("del", "inst"), 22, lines: 3)),
        grid = GridOf<DelItem>(Choices, gap: 12),
        Row(
            24,
            PushButton(Face.Blue, GetReward, Texts.Get("del", "get")).High(72),
            PushButton(Face.Yellow, AdsGetReward, Row(8, Picture(40, "icon_ad"), Caption(Texts.Get("del", "adsget")).Hugging(200)))
                .High(72)));

    /// <summary>For badges and tickets the table's figure is a number of kills on the stage being played.</summary>
    private static string AmountOf(string kind, string figure) => kind switch
    {
        Currency.Badge => Lib.TimesBiginteger(figure, Core.GetGoldBadge(PerKill("norbadge"))),
        Currency.Ticket => Lib.TimesBiginteger(figure, Core.GetFoodTicket(PerKill("norticket"))),
        _ => figure,
    };

    /// <summary>
    /// Gives the figure for one kill before any bonus. With 3 badges per kill after the bonus and a
    /// table figure of 50, AmountOf makes 150.
    /// </summary>
    private static string PerKill(string column) => Tables.NormalStage[column][Save.stageData.challStage].Text;

    private void Deliver(string amount)
    {
        string kind = Offer[curSelNum].Kind;
        GameManager.Instance.nwManger.UpdateTutorial(TutorialStep.TakeDelivery);
        UI.ui_05.OpenUINotice($"{Texts.Common(kind)} {ModeKit.TimesMoney(amount)}{Texts.Common("reward")}");
        Wallet.GetReward(kind, amount);
        // Closing comes last and ends the offer; GetAdsRewardAfter relies on it, as it pays only
        // while the pop-up is shown.
        UI.ui_03.CloseDel();
    }

    public sealed record Parcel(string Kind, string Amount, string AdAmount);
}
