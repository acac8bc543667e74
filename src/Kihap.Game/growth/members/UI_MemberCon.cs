/*
 * Takes one companion through purchase, enchants and transforms. NextStep turns the save entry
 * into the single step now on offer, with its price, sound and action; ClickBtn pays for it, runs
 * the action and redraws. The actions write to the save, and also tell the hero on the stage, if
 * there is one. Open must choose the companion first, since everything reads it through curNum.
 */
namespace Kihap.Game;

/// <summary>How a companion grows: bought once, then ten enchants and a transform for each grade.</summary>
public sealed partial class UI_MemberCon : View
{
    public const string PurchasePrice = "4500";

    private const string EnchantPriceGrowth = "1200";
    private const string TransformPriceGrowth = "8000";
    /// <summary>
    /// The column of a companion's stat row that holds what one enchant adds to its own bonus.
    /// </summary>
    private const int BonusStepColumn = 8;

    private int curNum;

    private static PlayerObj? Hero => GameManager.Instance.ma_Stage.playerObj;

    private Memeber Member => Save.memberList[curNum];

    /// <summary>What the button offers; nothing once the member is fully grown.</summary>
    private Step? NextStep => Member switch
    {
        { isOpen: false } => new("purchase", Face.Yellow, Currency.Gold, PurchasePrice, "buy_avatar", PurchaseAction),
        { per: < Growth.EnchantsPerGrade } => new("enchant", Face.Blue, Currency.DarkBadge, Member.dBadgePrice, "success", EnchantAction),
        { gradeLv: < Growth.TopMemberGrade } => new("transforming", Face.Red, Currency.RedBadge, Member.redBadgePrice, "upgrade", TransformingAction),
        _ => null,
    };

    public void Open(int num)
    {
        curNum = num;
        WriteUI();
    }

    public void ClickBtn()
    {
        // The button may be stale: a pop-up over this screen can have spent the money since it was drawn.
        if (NextStep is { IsAffordable: true } step)
        {
            // The step keeps the price it was built with, so raising the next price in Take does
            // not alter what this one costs.
            Play(step.Sound);
            Wallet.PayReward(step.Kind, step.Price);
            step.Take();
            Sparkle.On(icon_0);
        }

        // Runs after a refused click too, so that a stale button is redrawn.
        WriteUI();
    }

    private void PurchaseAction()
    {
        // This takes NextStep past the purchase case, so the companion can be bought only once.
        Member.isOpen = true;
        Hero?.OpenMember();
    }

    private void EnchantAction()
    {
        var table = Project["startdata"]["member"];
        // The HP bonus depends on the look, so it grows at grades 5 and 10 if the table does.
        var hpBonus = table["bonus"][GetNumber()].Text;
        var ownBonus = table["stat"][curNum][BonusStepColumn].Text;

        Member.per++;
        Member.bonusPer = Lib.PlusBiginteger(Member.bonusPer, hpBonus);
        Member.val = Lib.PlusBiginteger(Member.val, table["plusval"][curNum].Text);
        Member.stVal = Lib.PlusBiginteger(Member.stVal, ownBonus);
        SetNextEnPrice();
        Core.UpdateExStat("enmem", 1);
        // The same amounts go to the companion's own totals and to the player's stats. Change both
        // together, or the screen will show a bonus that differs from the one in force.
        Core.UpdateStat(STAT.HP, hpBonus);
        Core.UpdateStat(Member.bonusStat, ownBonus);
    }

    private void TransformingAction()
    {
        // An empty count makes NextStep offer enchants again. The enchant price is not reset and
        // goes on rising from grade to grade.
        Member.per = 0;
        Member.gradeLv++;
        SetNextArPrice();
        // Called at every grade, though the look changes only at multiples of five: going from
        // grade 4 to 5 moves it from 0 to 1.
        Hero?.ChangeSkinOfMember();
    }

    /// <summary>
    /// Growth compounds, each price being worked out from the last one saved.
    /// </summary>
    private void SetNextEnPrice() => Member.dBadgePrice = Lib.CalPercentToString(Member.dBadgePrice, EnchantPriceGrowth);

    private void SetNextArPrice() => Member.redBadgePrice = Lib.CalPercentToString(Member.redBadgePrice, TransformPriceGrowth);

    /// <summary>Which of its three looks the member has.</summary>
    private int GetNumber() => Members.Look(Member);

    private sealed record Step(string CaptionKey, string Face, string Kind, string Price, string Sound, Action Take)
    {
        /// <summary>
        /// Asks the wallet at each read, so a step kept for a while still answers for the present
        /// balance.
        /// </summary>
        public bool IsAffordable => Wallet.IsPossibleToPay(Kind, Price);
    }
}
