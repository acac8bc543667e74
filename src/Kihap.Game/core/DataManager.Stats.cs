/*
 * Sums what the save grants into dic_Stats and derives the hero's live stats from it. SetDiction
 * rebuilds the sums from playerData and the tables, so both must be loaded first; UpdateStat then
 * adds single gains. Both lead to SetInitBattleData, which recomputes btStat from the saved base
 * stats, the sums and the buff flags, and passes the result on to the equipped slots. Sums are
 * whole numbers held as decimal strings, and turn into floats only for speeds and chances.
 */
using System.Globalization;

namespace Kihap.Game;

// The stat model: every bonus that the player has earned, and the hero's live stats that follow from them.
public sealed partial class DataManager
{
    /// <summary>The HP bonus of each level of a sandbag.</summary>
    public const int SandbagHpBonus = 4000;

    /// <summary>
    /// Added after the division by Lib.Whole, so it is a tenth of normal speed.
    /// </summary>
    private const float MoveBuffBonus = 0.1f;

    /// <summary>The summed bonus of each stat. It is not saved: <see cref="SetDiction"/> rebuilds it at every start.</summary>
    public Dictionary<STAT, string> dic_Stats = [];

    /// <summary>
    /// A computed copy: a change to a base stat, a bonus or a buff shows here only after
    /// SetInitBattleData.
    /// </summary>
    public Battle btStat;
    public bool isPowerUp;
    public bool isTicketUp;
    public bool isMoveUp;

    /// <summary>The stats of the four columns of an avatar's row.</summary>
    public static IReadOnlyList<STAT> AvatarStats { get; } = [STAT.FOODUP, STAT.GOLDBADGEUP, STAT.ATKSPEED, STAT.MOVESPEED];

    public string Bonus(STAT stat) => dic_Stats.GetValueOrDefault(stat, "0");

    public void SetDiction()
    {
        // Starting from nothing keeps a second call from counting any bonus twice.
        dic_Stats = [];
        // A closed entry adds "0", which leaves the sum as it is.
        playerData.colList.ForEach(entry => AddBonus(entry.stat, entry.isOpen ? entry.curVal : "0"));
        AddFurniture(playerData.Dic_Club_0, "name_1");
        AddFurniture(playerData.Dic_Club_1, "name_2");
        playerData.roomList.ForEach(room => AddBonus(room.stat, room.isOpen ? room.curVal : "0"));
        playerData.KvList.ForEach(AddCard);
        AddAvatars();
        AddBonus(STAT.POWER, playerData.enchant.ar_PowerPer);
        AddBonus(STAT.HP, playerData.enchant.ar_PowerPer);
        // Levels are added up before the multiplication: purchased bags of levels 3 and 2 give 5 *
        // 4000 = 20000.
        AddBonus(STAT.HP, $"{playerData.SandList.Where(bag => bag.isPurchase).Sum(bag => bag.lv) * SandbagHpBonus}");
        foreach (var member in playerData.memberList)
        {
            AddBonus(member.bonusStat, member.stVal);
            AddBonus(STAT.HP, member.bonusPer);
        }

        // Timed buffs are off until the main scene restores those that still run.
        isPowerUp = isTicketUp = isMoveUp = playerData.reward.isBuffPurchased;
        // Comes last because it reads the finished sums and the buff flags.
        SetInitBattleData();
    }

    /// <summary>Adds to a bonus. Whoever records a purchase or an upgrade in the save calls this with what it grants.</summary>
    public void UpdateStat(STAT st, string val)
    {
        AddBonus(st, val);
        // These six feed btStat or the equipped slots. Other stats are read from the sums when
        // needed, so they call for no recalculation.
        if (st is STAT.HP or STAT.CRIPOWER or STAT.CRICHANCE or STAT.MOVESPEED or STAT.POWER or STAT.ATKSPEED)
        {
            SetInitBattleData();
        }
        else if (st == STAT.SANDBAGCOUNT)
        {
            UI_Controller.Existing?.sndCon.AllReset();
        }
    }

    public bool IsBuffOn(string buff) => FlagOf(buff);

    /// <summary>Switches one of <see cref="Cooldown.Buffs"/>, with the stats that follow from it.</summary>
    public void SetBuff(string buff, bool isOn)
    {
        // FlagOf returns a reference, so this assignment writes the field itself.
        FlagOf(buff) = isOn;
        SetInitBattleData();
    }

    public void SetInitBattleData()
    {
        // The critical power goes in as the saved base; GetCriticalPower is what adds its bonus.
        btStat = new Battle(GetPower(), GetHp(), GetCriticalChance(), playerData.stat.criPower, GetAtkSpeed(), GetMoveSpeed());
        SetEqipKv();
    }

    public void SetEqipKv()
    {
        // Needs a fresh btStat. Each slot's critical power follows from the slot's own power, not
        // the hero's, so power is set first.
        foreach (var slot in playerData.eq_List)
        {
            slot.power = Lib.CalPercentToString(btStat.power, playerData.KvList[slot.eq_Number].equip_Power);
            slot.atkSpeed = btStat.atkSpeed;
            slot.criChance = btStat.criChance;
            slot.criPower = GetCriticalPower(slot.power);
        }
    }

    public string GetPower()
    {
        var power = Lib.CalPercentToString(playerData.stat.power, Bonus(STAT.POWER));
        // Doubles the power with its bonus already included.
        return isPowerUp ? Lib.TimesBiginteger(power, "2") : power;
    }

    public string GetHp() => Lib.CalPercentToString(playerData.stat.hp, Bonus(STAT.HP));

    /// <summary>
    /// Base and bonus share one unit, in which Lib.Whole stands for a speed of 1.
    /// </summary>
    public float GetAtkSpeed() => FloatSum(playerData.stat.atkSpeed, STAT.ATKSPEED) / Lib.Whole;

    public float GetMoveSpeed() => FloatSum(playerData.stat.moveSpeed, STAT.MOVESPEED) / Lib.Whole + (isMoveUp ? MoveBuffBonus : 0);

    /// <summary>In percent.</summary>
    public float GetCriticalChance() => FloatSum(playerData.stat.criticalRatio, STAT.CRICHANCE) / 100;

    public string GetCriticalPower(string val) => Lib.CalPercentToString(val, Sum(playerData.stat.criPower, STAT.CRIPOWER));

    public string GetCriticalPower() => GetCriticalPower(GetPower());

    /// <summary>The skin of the avatar being worn.</summary>
    public string GetAvNm_2() => $"avartar{WornAvatar()}";

    public string GetAvNm() => $"avartar_{WornAvatar()}";

    /// <summary>
    /// Any name other than the first two selects the move buff.
    /// </summary>
    private ref bool FlagOf(string buff) =>
        ref buff == Cooldown.PowerBuff ? ref isPowerUp : ref buff == Cooldown.TicketBuff ? ref isTicketUp : ref isMoveUp;

    /// <summary>
    /// The position in the list is the avatar's number in the skin names; it is -1 when none is
    /// worn.
    /// </summary>
    private int WornAvatar() => playerData.AvList.FindIndex(avatar => avatar.isWearing);

    private string Sum(string basis, STAT stat) => Lib.PlusBiginteger(basis, Bonus(stat));

    private float FloatSum(string basis, STAT stat) => float.Parse(Sum(basis, stat), CultureInfo.InvariantCulture);

    private void AddBonus(STAT stat, string amount) => dic_Stats[stat] = Sum(amount, stat);

    private void AddCard(Kavrel card)
    {
        // A card's power counts even while the card is closed; only its extra stat waits for
        // isOpen.
        AddBonus(STAT.POWER, card.power);
        if (card.stNm != STAT.NONE)
        {
            AddBonus(card.stNm, card.isOpen ? card.stVal : "0");
        }
    }

    private void AddFurniture(Dictionary<int, List<Club>> room, string names)
    {
        var club = projectJson["startdata"]["club"];
        IReadOnlyList<STAT> columns = [.. club["stat"].Select(name => name.Stat)];
        foreach (var (group, items) in room)
        {
            // Numbered before filtering, so that index stays the item's position in the full list,
            // which is also its row in the table.
            foreach (var (index, _) in items.Index().Where(entry => entry.Item.isPurchsed))
            {
                AddRow(columns, club[club[names][group].Text]["stat"][index]);
            }
        }
    }

    private void AddAvatars()
    {
        foreach (var (index, _) in playerData.AvList.Index().Where(entry => entry.Item.isOpen))
        {
            AddRow(AvatarStats, projectJson["avartarstat"]["stat"][index]);
        }
    }

    private void AddRow(IReadOnlyList<STAT> columns, Table row)
    {
        // Pairs column and amount by position and stops at the shorter of the two.
        foreach (var (stat, amount) in columns.Zip(row.Texts))
        {
            AddBonus(stat, amount);
        }
    }
}
