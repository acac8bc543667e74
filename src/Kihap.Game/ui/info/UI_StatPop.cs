/*
 * Shows the hero's figures in titled sections, each a single label with one line per figure.
 * Layout makes the sections through Section, which files each label in the sections dictionary
 * under its key. Open then has WriteUI gather the values and Write join them with the names from
 * the "statinfo" texts. Nothing here refreshes the figures while the pop-up stays open.
 */
namespace Kihap.Game;

/// <summary>The hero's report card: battle stats, reward bonuses and lifetime counts, as they stand when it opens.</summary>
public sealed class UI_StatPop : Popup
{
    private readonly Dictionary<string, Label> sections = [];
    private Sprite photo = null!;

    public override void Open()
    {
        base.Open();
        WriteUI();
    }

    protected override IElement Layout() => Dialog(
        Caption(Texts.Get("statinfo", "title")),
        () => UI.ui_03.CloseStat(),
        Row(
            8,
            Column(
                8,
                Section("growth", "menu_growth"),
                Section("reward", Currency.Ticket),
                Section("battle", "icon_fist"),
                Section("collection", "menu_training")).Wide(368),
            Column(
                8,
                Tile(photo = Picture(200)).Growing(),
                Section("enchant", "icon_up"),
                Section("etc", "icon_star"))));

    /// <summary>
    /// A key with no entry yet counts as 0.
    /// </summary>
    private static int Count(string key) => Save.Dic_StatInfo.GetValueOrDefault(key);

    /// <summary>
    /// Drops the fraction, so a bonus of "1250" reads 12%, where BonusPercent gives 12.5%.
    /// </summary>
    private static string WholePercent(string hundredths) => Hundredths.Truncated(hundredths) + "%";

    private static string BonusPercent(STAT stat) => Hundredths.Exact(Core.Bonus(stat)) + "%";

    private static string WithBonus(string value, STAT stat) =>
        $"{StringMoneyChanger.ToStringMoney(value)}(+{WholePercent(Core.Bonus(stat))})";

    private Plate Section(string key, string icon)
    {
        var texts = Texts.List("statinfo", key);
        // The label's height is fixed here by the number of names in the text list, so a new name
        // there also makes room for its line.
        sections[key] = Body(lines: texts["con"].Count).Aligned(Anchor.TopLeft).Named(key);
        return Tile(Column(4, Row(8, Picture(32, icon), Heading(texts["title"].Text, 22)), sections[key]));
    }

    private void WriteUI()
    {
        var battle = Core.btStat;
        photo.SpriteName = Core.GetAvNm_2();
        // Values go in the order of the section's names. Critical power is added to its bonus
        // before the division, so fractions carry: 150 and 150 give 3%, not 1% and 1%.
        Write(
            "growth",
            WithBonus(battle.power, STAT.POWER),
            WithBonus(battle.hp, STAT.HP),
            WholePercent(Lib.PlusBiginteger(Save.stat.criPower, Core.Bonus(STAT.CRIPOWER))),
            FormattableString.Invariant($"{battle.criChance}%"),
            Core.Bonus(STAT.ATKSPEED),
            Core.Bonus(STAT.MOVESPEED),
            Save.enchant.lv,
            Save.enchant.arousalLv);
        Write(
            "reward",
            BonusPercent(STAT.FOODUP),
            BonusPercent(STAT.DARKFOODUP),
            BonusPercent(STAT.GOLDBADGEUP),
            BonusPercent(STAT.DARKBADGEUP));
        Write("battle", Count("killenemy"), Count("challdark"), Count("challsundo"), Save.stageData.clearStage, Count("challboss"));
        Write("collection", Count("colnumber"), Count("furnumber"), Count("kvnumber"), Count("piecenumber"), Count("booknumber"));
        Write("enchant", Count("enkv"), Count("enmem"));
        Write("etc", Count("delnum"), Count("adsnum"), Count("usestore"), Count("attnum"));
    }

    private void Write(string section, params object[] values)
    {
        var names = Texts.List("statinfo", section)["con"].Texts;
        // Zip pairs by position and stops at the shorter list, so a value without a name, or a
        // name without a value, disappears silently. The section must have been made in Layout, or
        // the lookup throws.
        sections[section].Text = string.Join('\n', names.Zip(values, (name, value) => $"{name}: {value}"));
    }
}
