using System.Numerics;

namespace Kihap.Game;

/// <summary>A cell of the gold shop: a bundle to buy, or the VIP meter where the table says so.</summary>
public sealed partial class GoldItem : UI_Item
{
    public const int VipGoal = 40;

    private const int FirstVipOnlyCell = 6;

    /// <summary>The points that count: those beyond the goal do not.</summary>
    private static int VipPoints => (int)BigInteger.Min(Lib.StringToBiginter(Save.reward.vip), VipGoal);

    private bool IsLocked => myNum >= FirstVipOnlyCell && VipPoints < VipGoal;

    /// <summary>The cell's mark, its picture, and then the kinds of its goods.</summary>
    private IReadOnlyList<string> Sprites => Project["store"]["gold"]["sprite"][myNum].Texts;

    public override void SetUI()
    {
        bool isMeter = Sprites[0] == Currency.Vip;
        meter.Active = isMeter;
        offer.Active = !isMeter;
        vipLock.Active = IsLocked;
        titleSpr.SpriteName = Sprites[1];
        lb_Title.Text = Texts.At("store", "gold", myNum);
        if (isMeter)
        {
            lb_Meter.Text = $"VIP POINT {VipPoints}/{VipGoal}";
            vipBar.Value = (double)VipPoints / VipGoal;
            return;
        }

        lb_Price.Text = Texts.At("store", "goldprice", myNum);
        btnObj.Offer(!IsLocked);
        GoodCell.Fill(grid, Goods("val"));
    }

    public void ClickPurchase()
    {
        Play("btn");
        IAPManager.Instance.BuyProductID($"gold_{myNum}", ClickItem);
    }

    /// <summary>Hands the bundle over, once the store has confirmed the purchase.</summary>
    private void ClickItem()
    {
        var goods = Goods("realval");
        foreach (var good in goods)
        {
            good.Grant();
        }

        Core.UpdateExStat("usestore", 1);
        ShopGood.Announce(goods);
        UI.ui_02.ui_Gold.ResetVipPoint();
    }

    private ShopGood[] Goods(string amounts) => ShopGood.List(Sprites.Skip(2), Project["store"]["gold"][amounts][myNum].Texts);
}
