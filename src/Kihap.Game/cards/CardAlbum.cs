namespace Kihap.Game;

/// <summary>The player's cards: how they are gained and raised, with the bonuses that follow.</summary>
public static class CardAlbum
{
    private static DataManager Core => DataManager.Instance;

    public static bool IsEquipped(int card) => Core.playerData.eq_List.Exists(slot => slot.eq_Number == card);

    /// <summary>Adds copies of a card, and tells whether the player did not own it before.</summary>
    public static bool Gain(int number, int copies)
    {
        var card = Core.playerData.KvList[number];
        card.count = Lib.PlusCount(card.count, copies);
        card.lv = Math.Max(card.lv, 1);
        if (card.isOpen)
        {
            return false;
        }

        card.isOpen = true;
        if (card.stNm != STAT.NONE)
        {
            Core.UpdateStat(card.stNm, card.stVal);
        }

        return true;
    }

    public static void LevelUp(int number)
    {
        var card = Core.playerData.KvList[number];
        var steps = Tables.Project["startdata"]["enchantupgrade"][number];
        var (equipStep, powerStep, statStep) = (steps[0].Text, steps[1].Text, steps[2].Text);

        card.lv++;
        card.equip_Power = Lib.PlusBiginteger(Cards.FirstEquipPower(number), Lib.TimesBiginteger($"{card.lv - 1}", equipStep));
        card.power = Lib.PlusBiginteger(card.power, powerStep);
        Core.UpdateStat(STAT.POWER, powerStep);
        if (card.stNm != STAT.NONE)
        {
            card.stVal = Lib.PlusBiginteger(card.stVal, statStep);
            Core.UpdateStat(card.stNm, statStep);
        }
    }
}
