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

    /// <summary>Some hours in: a few of everything, and a purse that pays for some things and not for others.</summary>
    public static void MidGame(Data save)
    {
        var wallet = save.reward;
        wallet.gold = wallet.redBadge = "20000";
        wallet.badge = wallet.ticket = wallet.darkBadge = wallet.darkTicket = "5000000";
        save.stageData.challStage = save.stageData.clearStage = 58;
        save.enchant.lv = 150;
        save.stat.power = save.stat.hp = Tables.NormalStage["norticket"][save.stageData.challStage].Text + "00";
        save.KvList[..(Counts.Cards / 2)].ForEach(card => (card.isOpen, card.lv, card.count) = (true, 5, 30));
        save.eq_List[1].isOpen = save.memberList[0].isOpen = true;
        save.SandList[..2].ForEach(sandbag => (sandbag.isPurchase, sandbag.lv) = (true, 3));
        save.bookList.ForEach(book => book.count = 3);
        save.PieceList = [.. save.PieceList.Select(_ => 150)];
    }

    /// <summary>Everything at its limit or a step short of it, so that play both sits on the limits and runs into them.</summary>
    public static void Maxed(Data save)
    {
        Advanced(save);
        Mighty(save);
        var progress = save.stageData;
        progress.challStage = progress.clearStage = Counts.Stages - 1;
        progress.curChallDark = progress.clearDarkStage = Counts.DarkLevels - 1;
        progress.sundo.lv = Counts.SundoLevels - 1;
        (save.enchant.arousalLv, save.enchant.enLv) = (Growth.TopArousal, Growth.EnchantsPerArousal - 1);
        var lastQuest = Tables.Project["quest"][Counts.Quests - 1];
        (save.etc.questLv, save.etc.questNm, save.etc.questVal) = (Counts.Quests - 1, lastQuest[0].Text, lastQuest[1].Int);
        save.tutoList.ForEach(step => step.IsReady = true);
        save.etc.attNum = Counts.AttendanceDays - 1;
        save.memberList.ForEach(member => member.gradeLv = Growth.TopMemberGrade - 1);
        save.bookList.ForEach(book => book.count = 999);
        save.PieceList = [.. save.PieceList.Select(_ => 99999)];
        AtOrJustBelow(Cards.MaxLevel, save.KvList, (card, level) => card.lv = level);
        AtOrJustBelow(Counts.SandbagLevels, save.SandList, (sandbag, level) => sandbag.lv = level);
        AtOrJustBelow(ColItem.MaxLevel, save.colList, (collection, level) => collection.lv = level);
        var won = save.BossTourList[..^1];
        AtOrJustBelow(BossTourItem.MaxEnchantLevel, won, (entry, level) => (entry.isClear, entry.enchantLv) = (true, level));
    }

    private static void AtOrJustBelow<T>(int limit, List<T> items, Action<T, int> setLevel)
    {
        foreach (var (index, item) in items.Index())
        {
            setLevel(item, limit - index % 2);
        }
    }

    /// <summary>
    /// The JSON of a save as a later version would write it: of the next format, with one card more than today's table, owned,
    /// and a field that today's records lack.
    /// </summary>
    public static string FromNewerVersion(Data save)
    {
        var json = System.Text.Json.Nodes.JsonNode.Parse(SaveJson.Write(save))!;
        var cards = json["KvList"]!.AsArray();
        cards.Add(cards[0]!.DeepClone());
        (cards[^1]!["lv"], cards[^1]!["aura"], json["saveFormat"]) = (9, "gold", SaveJson.Format + 1);
        return json.ToJsonString();
    }
}
