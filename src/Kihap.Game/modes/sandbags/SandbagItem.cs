/*
 * Draws one sandbag's row from its saved record and handles buying and upgrading it. Both clicks
 * check the purse, pay, and call GainLevel, which raises the level and the player's HP stat
 * together. A purchase then redraws the whole list, because it puts the next sandbag on sale,
 * while an upgrade redraws only this row. Both also tell the club room to update its sandbag.
 */
namespace Kihap.Game;

public sealed partial class SandbagItem : UI_Item
{
    private const string Max = "MAX";

    // In hundredths of a percent.
    private const string PriceGrowth = "9000";

    private Sandbag Record => Save.SandList[myNum];

    private bool IsMaxed => Record.lv >= Counts.SandbagLevels;

    public override void SetUI()
    {
        // Sandbags are sold in order: the first at once, each later one when the one before it is
        // bought. Testing for row 0 first also keeps the index from becoming -1.
        bool isOnSale = !Record.isPurchase && (myNum == 0 || Save.SandList[myNum - 1].isPurchase);
        (enBtn.Node.Active, purBtn.Active, lockBtn.Active) = (Record.isPurchase, isOnSale, !Record.isPurchase && !isOnSale);
        purchasePrice.SetUI(Record.purPrice, Currency.RedBadge);
        if (IsMaxed)
        {
            SetMax();
        }
        else
        {
            enchantPrice.SetUI(Record.en_Sand_Price, Currency.Badge);
            enBtn.Offer(Wallet.IsPossibleToPay(Currency.Badge, Record.en_Sand_Price));
        }

        // GainLevel adds the same bonus at each level, so the total is level times bonus. Dividing
        // by 100 turns it into percent.
        string hpPercent = Lib.MakeCommaWithFigure(Record.lv * DataManager.SandbagHpBonus / 100);
        lb_Title.Text = $"LV.{(IsMaxed ? Max : Record.lv)}({myNum + 1}{Texts.Get("sandbag", "title")})   "
            + $"{Texts.Get("sandbag", "getticket")}: {hpPercent}%";
        icon.SpriteName = Sandbags.Icon(Record.lv);
        for (int kind = 0; kind < weights.Length; kind++)
        {
            // Level 0 has no row of chances: PageWeights reads row lv - 1, which would be -1.
            weights[kind].Text = Record.lv == 0 ? "0" : Sandbags.PageWeights(Record.lv)[kind].Text + "%";
        }
    }

    public void ClickPurchase()
    {
        if (!Wallet.IsPossibleToPay(Currency.RedBadge, Record.purPrice))
        {
            Refuse("lackdredbadge");
            return;
        }

        Play("buy_avatar");
        Wallet.PayReward(Currency.RedBadge, Record.purPrice);
        Record.isPurchase = true;
        // Must come before the two redraws below, because the list and the club room both read the
        // new level.
        GainLevel();
        UI.ui_02.ui_Sand.ReSetUII();
        UI.sndCon.SetSandBag(myNum);
        GameManager.Instance.nwManger.UpdateTutorial(TutorialStep.BuySandbag);
        if (Save.etc.questNm == "sand")
        {
            UI.ui_Top.UpdateSand();
        }
    }

    /// <summary>Upgrades the sandbag.</summary>
    public void ClickItem()
    {
        if (IsMaxed)
        {
            return;
        }

        if (!Wallet.IsPossibleToPay(Currency.Badge, Record.en_Sand_Price))
        {
            RefuseLoudly("lackbadge");
            return;
        }

        Play("upgrade");
        // Paid before the next line replaces the price with that of the next upgrade.
        Wallet.PayReward(Currency.Badge, Record.en_Sand_Price);
        Record.en_Sand_Price = Lib.CalPercentToString(Record.en_Sand_Price, PriceGrowth);
        GainLevel();
        UI.sndCon.ResetSandBag(myNum);
        Sparkle.On(icon);
        SetUI();
    }

    private void SetMax()
    {
        enBtn.Offer(false);
        lb_EnBtn.Text = Max;
        enchantPrice.SetInFull(Max, Currency.Badge);
    }

    private void GainLevel()
    {
        Record.lv++;
        Core.UpdateStat(STAT.HP, $"{DataManager.SandbagHpBonus}");
    }
}
