/*
 * Spends currencies on the hero's three kinds of growth and shows the result. Each click handler
 * checks its limits, pays through TryPay, changes the save and then calls Celebrate. Enchants
 * count up in enLv until an arousal sets it back to zero and raises arousalLv, so the two steps
 * take turns. At the last arousal enLv stays full, which is how IsAtTheTop knows that nothing is
 * left to buy.
 */
namespace Kihap.Game;

/// <summary>The growth page: the hero levels up, takes ten enchants, and awakens to take ten more.</summary>
public sealed partial class UI_Enchant() : UI_Content("enchant")
{
    private const int TutorialLevel = 10;

    // In hundredths of a percent.
    private const string EnchantBonus = "2000";
    /// <summary>
    /// Kept as text because the amounts they are added to are big integers held in strings.
    /// </summary>
    private const string ArousalBonus = "5000";
    private const string EnchantPriceRise = "1200";
    private const string ArousalPriceRise = "8000";

    private static Enchant Hero => Save.enchant;
    private static bool IsReadyToAwaken => Hero.enLv == Growth.EnchantsPerArousal;
    private static bool IsFullyAwake => Hero.arousalLv == Growth.TopArousal;
    private static bool IsAtTheTop => IsFullyAwake && IsReadyToAwaken;

    // The level is an int in the save; at its largest it stays there.
    private static bool IsTopLevel => Hero.lv == int.MaxValue;
    private static string CriticalPower => Lib.PlusBiginteger(Save.stat.criPower, Core.Bonus(STAT.CRIPOWER));

    /// <summary>
    /// The base price times the level squared: at level 100 it is 10,000 times lv_Price. The cast
    /// to long comes before the multiplication because an int square overflows above level 46,340,
    /// while the square of the largest int still fits a long.
    /// </summary>
    public static string GetLvUpPrice() => Lib.TimesBiginteger(Hero.lv_Price, $"{(long)Hero.lv * Hero.lv}");

    public override void ReSetUII()
    {
        avatarIcon.SpriteName = Core.GetAvNm_2();
        arousalIcon.SpriteName = $"chowol_{Hero.arousalLv + 1}";
        // Ten digits would not fit the badge at a readable size, and the top says all that they would.
        lb_Lv.Text = IsTopLevel ? "LV.MAX" : $"LV.{Hero.lv}";
        lb_Con.Text = string.Join('\n', BattleValues());
        // Integer arithmetic, so it multiplies before it divides: 3 enchants of 10 give 300 / 10 =
        // 30%, where dividing first would give 0. The bar below needs the cast to double for the
        // same reason.
        lb_ArousalPer.Text = IsAtTheTop ? "MAX" : $"{Hero.enLv * 100 / Growth.EnchantsPerArousal}%";
        slider.Value = (double)Hero.enLv / Growth.EnchantsPerArousal;
        ShowPrice(lvUpPrice, GetLvUpPrice(), Currency.Ticket, IsTopLevel);
        ShowPrice(enPrice, Hero.en_Price, Currency.DarkBadge, IsAtTheTop);
        ShowPrice(arouPrice, Hero.ar_Price, Currency.RedBadge, IsFullyAwake);
        SetButton();
    }

    /// <summary>
    /// Critical chance comes in whole percents and is multiplied by 100 to suit Hundredths, while
    /// critical power is in hundredths already. The two speeds are shown as plain numbers.
    /// </summary>
    private static string[] BattleValues() =>
    [
        $"{Texts.Common("power")} : {WithBonus(Core.GetPower(), STAT.POWER)}",
        $"{Texts.Common("hp")} : {WithBonus(Core.GetHp(), STAT.HP)}",
        $"{Texts.Get("stat", nameof(STAT.CRIPOWER))} : {Hundredths.Truncated(CriticalPower)}%",
        $"{Texts.Get("stat", nameof(STAT.CRICHANCE))} : {Hundredths.Exact(Core.GetCriticalChance() * 100)}%",
        $"{Texts.Common("movespeed")} : +{Core.Bonus(STAT.MOVESPEED)}",
        $"{Texts.Common("atkspeed")} : +{Core.Bonus(STAT.ATKSPEED)}",
    ];

    private static string WithBonus(string value, STAT stat) =>
        $"{StringMoneyChanger.ToStringMoney(value)}(+{Hundredths.Truncated(Core.Bonus(stat))}%)";

    private static void ShowPrice(PayItem tag, string price, string currency, bool isOver)
    {
        if (isOver)
        {
            tag.SetInFull("MAX", currency);
        }
        else
        {
            tag.SetUI(price, currency);
        }
    }

    /// <summary>
    /// True means that the price has already been taken, so call this last in a condition, after
    /// the tests that could still refuse the step. On false nothing is paid and the player is told
    /// what is lacking.
    /// </summary>
    private static bool TryPay(string currency, string price, string lack)
    {
        if (!Wallet.IsPossibleToPay(currency, price))
        {
            RefuseLoudly(lack);
            return false;
        }

        Play("upgrade");
        Wallet.PayReward(currency, price);
        return true;
    }

    /// <summary>
    /// Adds the bonus to the running total in ar_PowerPer as well as to both stats. Enchants and
    /// arousals share that total, so it cannot tell how much came from either.
    /// </summary>
    private static void Strengthen(string bonus)
    {
        Hero.ar_PowerPer = Lib.PlusBiginteger(Hero.ar_PowerPer, bonus);
        Core.UpdateStat(STAT.POWER, bonus);
        Core.UpdateStat(STAT.HP, bonus);
    }

    /// <summary>
    /// Works from the stored price and writes over it, so the rises compound. Call it only after
    /// paying, or the player is charged the next price.
    /// </summary>
    private static void SetEnPrice() => Hero.en_Price = Lib.CalPercentToString(Hero.en_Price, EnchantPriceRise);

    private static void SetArPrice() => Hero.ar_Price = Lib.CalPercentToString(Hero.ar_Price, ArousalPriceRise);

    private void SetButton()
    {
        // Tickets pour in while the page is open, so this one stays live even when grey, until the level can rise no more.
        btn_LvUp.Set(!IsTopLevel && Wallet.IsPossibleToPay(Currency.Ticket, GetLvUpPrice()) ? Face.Yellow : Face.Grey, !IsTopLevel);
        btn_Enchant.Offer(!IsReadyToAwaken && Wallet.IsPossibleToPay(Currency.DarkBadge, Hero.en_Price), Face.Blue);
        // Lit by readiness alone, whatever the player's badges; ClickArousal checks the price and
        // TryPay reports a lack.
        btn_Arousal.Offer(IsReadyToAwaken && !IsFullyAwake, Face.Red);
    }

    private void ClickLvUp()
    {
        // The top level is tested first, so that no tickets are taken for a level that cannot
        // rise.
        if (IsTopLevel || !TryPay(Currency.Ticket, GetLvUpPrice(), "lackticket"))
        {
            return;
        }

        Hero.lv = Lib.PlusCount(Hero.lv, 1);
        // Reckoned from the level just reached, in whole tens: going from 19 to 20 gives 10 + 20 /
        // 10 = 12 to both power and hp.
        string gain = $"{10 + Hero.lv / 10}";
        Save.stat.power = Lib.PlusBiginteger(Save.stat.power, gain);
        Save.stat.hp = Lib.PlusBiginteger(Save.stat.hp, gain);
        if (Hero.lv >= TutorialLevel)
        {
            GameManager.Instance.nwManger.UpdateTutorial(TutorialStep.ReachLevel);
        }

        Celebrate(avatarIcon);
        // Makes each skill slot compare its opening level with the hero's, so it must follow the
        // change to Hero.lv.
        Send(Channel.SkillSlots, Message.Update);
        Core.SetInitBattleData();
        Core.UpdateAchive("lvup", 1);
        Quests.Reach("lv", Hero.lv);
    }

    private void ClickEnchant()
    {
        if (IsAtTheTop)
        {
            return;
        }

        // A full count needs an arousal before another enchant, so this refuses before TryPay can
        // take a badge.
        if (IsReadyToAwaken)
        {
            Refuse("notreadyenchant");
        }
        else if (TryPay(Currency.DarkBadge, Hero.en_Price, "lackdarkbadge"))
        {
            Hero.enLv++;
            SetEnPrice();
            Strengthen(EnchantBonus);
            Celebrate(arousalIcon);
            GameManager.Instance.nwManger.UpdateTutorial(TutorialStep.Enchant);
        }
    }

    private void ClickArousal()
    {
        if (IsFullyAwake || !IsReadyToAwaken || !TryPay(Currency.RedBadge, Hero.ar_Price, "lackdredbadge"))
        {
            return;
        }

        // Emptying the count makes room for the next round of enchants. It also ends
        // IsReadyToAwaken, so a second click cannot buy another arousal straight away.
        Hero.enLv = 0;
        Hero.arousalLv++;
        SetArPrice();
        Strengthen(ArousalBonus);
        Celebrate(arousalIcon);
        Core.UpdateAchive("awaken", 1);
    }

    /// <summary>
    /// Call this after the save has been changed, so that the page is written from the new values.
    /// </summary>
    private void Celebrate(Sprite picture)
    {
        WriteUI();
        Sparkle.On(picture);
    }
}
