/*
 * Sells one row of the exchange table: row 0 is paid with an ad, the others with copies of a book.
 * ClickItem either takes the price at once or hands GetAdsExchange to AfterAd; both ways end in
 * Grant, which gives the goods and redraws the list. The ad row is limited by a daily count and a
 * waiting time, both kept in the save, and Update keeps checking them.
 */
using System.Globalization;

namespace Kihap.Game;

public sealed partial class ExchangeItem : UI_Item
{
    public const int AdsPerDay = 10;

    private const int MinutesBetweenAds = 15;

    private bool IsAdRow => myNum == 0;

    private Table Deal => Project["store"]["exchange"][myNum];

    private string Kind => Deal[0].Text;

    private string PayIcon => Deal[1].Text;

    private string Amount => Deal[2].Text;

    private int Price => Deal[3].Int;

    /// <summary>The manual that the row is paid with, which its icon names.</summary>
    private Book Book => Save.bookList[int.Parse(Lib.SplitString(PayIcon)[1], CultureInfo.InvariantCulture)];

    private static DateTime NextAd => Save.dic_CoolTime[Cooldown.AdExchange];

    private static int AdsLeft => AdsPerDay - Save.exchange.dayCount;

    public override void SetUI()
    {
        var words = Texts.List("store", "exchange")[myNum];
        (lb_Title.Text, lb_Con.Text, lb_SubTitle.Text) = (words[0].Text, words[1].Text, words[2].Text);
        (titleSpr.SpriteName, lb_Amount.Text) = (Kind, ModeKit.TimesMoney(Amount));
        (adsObj.Active, payObj.Active) = (IsAdRow, !IsAdRow);
        if (IsAdRow)
        {
            // Appended to the text assigned above, so repeated calls do not pile up. With 3 ads
            // used it reads (7/10).
            lb_Con.Text += $"({AdsLeft}/{AdsPerDay})";
            WatchClock();
        }
        else
        {
            (payIcon.SpriteName, lb_Price.Text) = (PayIcon, $"{Book.count}/{Price}");
            SetButton();
        }
    }

    /// <summary>
    /// The ad row needs both an ad left today and the wait over. Other rows need only enough books,
    /// and an exact match is enough.
    /// </summary>
    public void SetButton() => btnObj.Offer(IsAdRow ? AdsLeft > 0 && NextAd <= Now : Book.count >= Price);

    public void ClickItem()
    {
        Play("btn");
        if (IsAdRow)
        {
            AfterAd(GetAdsExchange);
            return;
        }

        Book.count -= Price;
        Grant();
    }

    public void GetAdsExchange()
    {
        Save.exchange.dayCount++;
        Save.dic_CoolTime[Cooldown.AdExchange] = Now.AddMinutes(MinutesBetweenAds);
        Core.UpdateAchive("adscount", 1);
        Core.UpdateExStat("adsnum", 1);
        Grant();
    }

    protected override void Update(double delta)
    {
        if (IsAdRow)
        {
            WatchClock();
        }
    }

    private void WatchClock()
    {
        // Repeated on each update so that the button opens when the wait ends, without a redraw of
        // the list.
        SetButton();
        if (AdsLeft > 0 && NextAd > Now)
        {
            timer.Show(NextAd, Now);
        }
        else
        {
            timer.Finish();
        }
    }

    private void Grant()
    {
        UI.ui_05.OpenReward([Kind], [Amount]);
        Wallet.GetReward(Kind, Amount);
        UI.ui_02.ui_Exchange.ReSetUII();
    }
}
