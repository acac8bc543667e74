using System.Globalization;

namespace Kihap.Tools;

/// <summary>What a player can tell of her chances from the figures on her screens.</summary>
public static class Strength
{
    // A companion's skill starts by chance, and so covers about this much of a long fight.
    private const double SkillShare = 0.5;

    // The hits and the length of a technique of each group of cards, which is also its kind of book.
    private static readonly (int Hits, double Seconds)[] Techniques = [(1, 0.58), (2, 0.94), (3, 1.26), (5, 1.83), (8, 2.48)];

    private static DataManager Core => DataManager.Instance;
    private static Data Save => Core.playerData;

    public static double Hp => Number(Core.btStat.hp);

    public static double DamagePerSecond
    {
        get
        {
            var (dragon, scientist) = (Save.memberList[Members.Dragon], Save.memberList[Members.Scientist]);
            double critical = Math.Min(1, Core.btStat.criChance / 100 + (scientist.isOpen ? SkillShare * Share(scientist.val) : 0));
            var slots = Save.eq_List.FindAll(slot => slot.isOpen);
            double damage = slots.Sum(slot => Of(slot.eq_Number).Hits * double.Lerp(Number(slot.power), Number(slot.criPower), critical));
            double breath = dragon.isOpen ? SkillShare * Number(Core.btStat.power) * (1 + Share(dragon.val)) : 0;
            return damage * Core.btStat.atkSpeed / slots.Sum(slot => Of(slot.eq_Number).Seconds) + breath;
        }
    }

    /// <summary>The damage that a card does in a second, as a multiple of the hero's power.</summary>
    public static double OfCard(int card) => (1 + Share(Save.KvList[card].equip_Power)) * Of(card).Hits / Of(card).Seconds;

    public static double SecondsToFell(string hp) => Number(hp) / DamagePerSecond;

    /// <summary>Whether she outlasts a boss who strikes back, and fells him in time.</summary>
    public static bool WinsDuel(string hp, string power, double secondsPerBlow, double limit) =>
        SecondsToFell(hp) < Math.Min(limit, Math.Ceiling(Hp / Number(power)) * secondsPerBlow);

    public static double Number(string amount) => double.Parse(amount, CultureInfo.InvariantCulture);

    /// <summary>A bonus as a fraction.</summary>
    public static double Share(string bonus) => Number(bonus) / Lib.Whole;

    private static (int Hits, double Seconds) Of(int card) => Techniques[CardGroup.Of(card).BookKind];
}
