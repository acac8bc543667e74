namespace Kihap.Game;

/// <summary>A package on sale, with the purchases that are left of it.</summary>
public sealed partial class PackageItem : UI_Item
{
    private const int NoAdsPack = 0;
    private const int BuffPack = 1;

    /// <summary>Both of the above in one, so buying it closes them, and buying either closes it.</summary>
    private const int ComboPack = 2;

    private const int BookPack = 3;
    private const int MonthlyLimit = 3;

    private Package Package => Save.paList[myNum];

    /// <summary>The package's picture, and then its contents.</summary>
    private ShopGood[] Entries =>
        ShopGood.List(Project["store"]["pakage"]["sprite"][myNum].Texts, Project["store"]["pakage"]["val"][myNum].Texts);

    /// <summary>How many of the first contents stand for something permanent.</summary>
    private int EndlessCount => myNum switch
    {
        BuffPack => 3,
        ComboPack => 4,
        _ => 0,
    };

    private ShopGood[] Contents =>
        [.. Entries.Skip(1).Select((good, i) => i < EndlessCount ? good with { Amount = RewardItem.Endless } : good)];

    public override void SetUI()
    {
        var texts = Texts.List("store", "pakage")[myNum];
        titleSpr.SpriteName = Entries[0].Kind;
        lb_Title.Text = texts[0].Text;
        lb_SubTitle.Text = texts[1].Text;
        lb_Price.Text = Texts.At("store", "pakageprice", myNum);
        GoodCell.Fill(grid, Contents);
        SetButton();
    }

    public void ClickPurchse()
    {
        Play("btn");
        IAPManager.Instance.BuyProductID($"pack_{myNum}", ClickItem);
    }

    /// <summary>What the button allows and what its caption counts down from.</summary>
    private int Limit => Package.isMonthPurchase ? MonthlyLimit : Package.poss_PurCount;

    private void SetButton()
    {
        btn.Offer(Package.purChaseCount < Limit);
        lb_Btn.Text = $"{Math.Max(0, Limit - Package.purChaseCount)}/{Limit}";
    }
}
