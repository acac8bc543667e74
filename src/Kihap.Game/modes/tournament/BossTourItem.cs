/*
 * Shows one tournament entry and runs its two actions. SetUI picks the view from the save: locked
 * until enough stages are cleared, then open to challenge until Record.isClear is set, then open
 * to enchanting. ChallBossTour asks first, then enters the stage and opens the fight's panel with
 * this row's index. ClickEnchant spends badges to raise the level, and recalculates the next price
 * and the ticket amount with it.
 */
namespace Kihap.Game;

/// <summary>A tournament entry: locked, then open to challenge, then won and open to enchanting.</summary>
public sealed partial class BossTourItem : UI_Item
{
    public const int MaxEnchantLevel = 30;

    // In hundredths of a percent.
    private const string PriceGrowth = "1500";
    private const string TicketGrowth = "1100";

    private TournamentEntry Entry => new(myNum);

    private BossTour Record => Save.BossTourList[myNum];

    private bool IsMaxed => Record.enchantLv >= MaxEnchantLevel;

    public override void SetUI()
    {
        lb_Title.Text = Entry.Name;
        iconSpr.SpriteName = Entry.CaptainFace;
        // Reaching the number is enough: if 20 stages are needed, 19 leave the row locked and 20
        // open it.
        bool isLocked = Save.stageData.clearStage < Entry.StagesNeeded;
        (lockObj.Active, enObj.Active, challObj.Active) = (isLocked, !isLocked && Record.isClear, !isLocked && !Record.isClear);
        iconSpr.Node.Alpha = isLocked ? 0.5 : 1;
        lb_Lock.Text = $"clear stage {Entry.StagesNeeded}";
        SetChall();
        SetEnchantData();
    }

    public void ClickEnchant()
    {
        // SetEnchantData only changes the caption and the look at the top level; this check is
        // what keeps the level from passing 30.
        if (IsMaxed)
        {
            return;
        }

        if (!Wallet.IsPossibleToPay(Currency.Badge, Record.enPrice))
        {
            RefuseLoudly("lackbadge");
            return;
        }

        Play("upgrade");
        // Paid before the price is overwritten below, so the player is charged the amount that was
        // shown.
        Wallet.PayReward(Currency.Badge, Record.enPrice);
        Record.enchantLv++;
        Record.enPrice = Lib.CalPercentToString(Record.enPrice, PriceGrowth);
        Record.ticketAmount = Lib.CalPercentToString(Record.ticketAmount, TicketGrowth);
        SetEnchantData();
        Sparkle.On(iconSpr);
        UI.ui_02.ui_BossTour.UpdateData();
    }

    public void ChallBossTour()
    {
        var battle = GameManager.Instance;
        if (!battle.IsFieldFree)
        {
            return;
        }

        Play("btn");
        UI.ui_05.OpenYesPop("Tournament", Texts.Common("bosstouren"), () =>
        {
            battle.ma_Stage.GoBossTourStage();
            battle.ui_BossDun.Open(myNum);
        });
    }

    private void SetChall()
    {
        (lb_Gold.Text, lb_Scrolls.Text) = (ModeKit.Times(Entry.Gold), "x" + Entry.Scrolls);
        challengeButton.Offer(GameManager.Instance.IsFieldFree);
    }

    /// <summary>
    /// Writes just what an upgrade changes, so ClickEnchant can call it without choosing the view
    /// again.
    /// </summary>
    private void SetEnchantData()
    {
        (lb_Enchant.Text, enchantButton.Look) = IsMaxed ? ("MAX", Face.Grey) : (Texts.Common("enchant"), Face.Red);
        price.SetUI(Record.enPrice, Currency.Badge);
        lb_Tickets.Text = "+" + Lib.MakeCommaWithFigure(Record.ticketAmount);
        lb_Level.Text = $"lv{Record.enchantLv}";
    }
}
