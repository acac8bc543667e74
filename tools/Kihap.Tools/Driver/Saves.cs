namespace Kihap.Tools;

/// <summary>Ready-made changes to a new player's save, for <see cref="GameDriver.Play"/>.</summary>
public static class Saves
{
    /// <summary>Enough of every currency for any price, and long enough to strain any label.</summary>
    public static void Rich(Data save)
    {
        string plenty = "888888" + new string('0', 72);
        var wallet = save.reward;
        wallet.gold = wallet.badge = wallet.ticket = wallet.darkBadge = wallet.darkTicket = wallet.redBadge = wallet.vip = plenty;
        wallet.darkEntranceScroll = "99";
    }

    /// <summary>Fells any enemy with one blow.</summary>
    public static void Mighty(Data save) => save.stat.power = save.stat.hp = "1" + new string('0', 76);

    /// <summary>Far into the game: rich, every card and slot, both members, all sandbags, a full room.</summary>
    public static void Advanced(Data save)
    {
        Rich(save);
        save.stageData.challStage = save.stageData.clearStage = 287;
        save.stageData.curChallDark = save.stageData.clearDarkStage = 17;
        save.enchant.lv = 2480;
        save.etc.isReview = true;
        save.KvList.ForEach(card => (card.isOpen, card.lv, card.count) = (true, 188, 1234));
        for (int slot = 0; slot < save.eq_List.Count; slot++)
        {
            (save.eq_List[slot].isOpen, save.eq_List[slot].eq_Number) = (true, Counts.Cards - 1 - slot * 4);
        }

        save.memberList.ForEach(member => (member.isOpen, member.gradeLv) = (true, 11));
        save.SandList.ForEach(sandbag => (sandbag.isPurchase, sandbag.lv) = (true, 24));
        save.AvList.ForEach(avatar => avatar.isOpen = true);
        save.colList.ForEach(collection => (collection.isOpen, collection.lv) = (true, 1));
        foreach (var group in save.Dic_Club_0.Values.Concat(save.Dic_Club_1.Values))
        {
            group.ForEach(item => (item.isPurchsed, item.isDisplayed) = (true, item == group[^1]));
        }
    }
}
