/*
 * Offers free gold and a free draw, with a question and an ad first unless ads have been removed.
 * Either way the grant itself starts the cooldown, so both paths wait equally long.
 */
namespace Kihap.Game;

// Gold and a small draw, each for an ad.
public sealed partial class UI_Top
{
    private const int LeastFreeGold = 10;
    private const int MostFreeGold = 49;

    private static readonly TimeSpan FreeRewardInterval = TimeSpan.FromMinutes(15);

    public void OpenFreeGold() => OfferForAnAd("freegold", GetFreeGold);

    public void OpenAdsKv() => OfferForAnAd("freekv", GetFreeKavr);

    private static void OfferForAnAd(string question, Action grant)
    {
        if (Save.reward.isAdsRemove)
        {
            grant();
            return;
        }

        UI.ui_05.OpenYesPop("", Texts.Common(question), () => AfterAd(grant));
    }

    private static void CountAdAndWait(string cooldown, CoolTimeItem overlay)
    {
        Core.UpdateExStat("adsnum", 1);
        Core.UpdateAchive("adscount", 1);
        // One end time goes to both the save and the overlay, so the two agree.
        overlay.OpenTime(Save.dic_CoolTime[cooldown] = Now + FreeRewardInterval);
    }

    private void GetFreeGold()
    {
        CountAdAndWait(Cooldown.FreeGold, goldCool);
        // The upper bound is exclusive; the + 1 lets 49 come up.
        GiveGold($"{World.Random.Next(LeastFreeGold, MostFreeGold + 1)}");
    }

    private void GetFreeKavr()
    {
        CountAdAndWait(Cooldown.FreeDraw, kvCool);
        UI.ui_GachaPop.Open5AdsKv();
    }
}
