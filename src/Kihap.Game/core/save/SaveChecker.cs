using System.Numerics;
using System.Runtime.CompilerServices;

namespace Kihap.Game;

/// <summary>Decides whether a save that has been read can be played. What <see cref="SaveMigration"/> supplies may be missing.</summary>
public static class SaveChecker
{
    /// <summary>
    /// The most that the saved amounts of a stat which play reads as a float or an int may add up to: a hundred times the
    /// base speed, far above what the tables give, and far below where a float or an int would break.
    /// </summary>
    public const int FigureCeiling = 100 * Lib.Whole;

    private const int Scientist = 1;

    /// <summary>The stats that play turns into a float or an int.</summary>
    private static readonly STAT[] FigureStats =
    [
        STAT.ATKSPEED, STAT.MOVESPEED, STAT.CRICHANCE, STAT.DARKTIME, STAT.DARKPAGEDROP, STAT.PAGEDROPRATIO,
        STAT.MEMBARSKILLRATIO, STAT.HIGHPAGEUPGRADERATIO, STAT.INTERPAGEUPGRADERATIO, STAT.KAVRELUPGRADERATIO,
    ];

    /// <summary>The first rule that the save breaks, or null when it is sound.</summary>
    public static string? FindFault(Data? save)
    {
        try
        {
            Require(save is not null);
            CheckProgress(save!);
            CheckHero(save!);
            CheckPossessions(save!);
            CheckBookkeeping(save!);
            CheckFigures(save!);
            return null;
        }
        catch (InvalidDataException broken)
        {
            return broken.Message;
        }
    }

    private static void CheckProgress(Data save)
    {
        Require(save.stageData is { challStage: >= 0 and < Counts.Stages, clearStage: >= 0 and <= Counts.Stages, norKill: >= 0 });
        Require(save.stageData is { curChallDark: >= 0 and < Counts.DarkLevels, clearDarkStage: >= 0 and < Counts.DarkLevels });
        Require(HoldsUpTo(save.stageData.darkMaxKill, Counts.DarkLevels, kills => kills >= 0));
        Require(save.stageData.sundo is { lv: >= 1 and <= Counts.SundoLevels } sundo && Amounts(sundo.curHp));
        Require(HoldsUpTo(save.tutoList, Counts.TutorialSteps));
        Require(save.BossTourList is null or []
            || HoldsUpTo(save.BossTourList, Counts.TournamentEntries, tour => tour.enchantLv >= 0 && Amounts(tour.ticketAmount, tour.enPrice)));
    }

    private static void CheckHero(Data save)
    {
        Require(save.stat is { } s && Amounts(s.power, s.hp, s.criticalRatio, s.criPower, s.moveSpeed, s.atkSpeed));
        Require(new[] { save.stat.moveSpeed, save.stat.atkSpeed }.All(speed => Lib.CompareTwoFigures(speed, "1")));
        Require(save.enchant is { lv: >= 1 } e && Amounts(e.ar_PowerPer, e.lv_Price, e.en_Price, e.ar_Price));
        Require(save.enchant is { arousalLv: >= 0 and <= Growth.TopArousal, enLv: >= 0 and <= Growth.EnchantsPerArousal });

        // Cards and mails take their names from today's table at load, so one that a later version renamed is the same one.
        Require(HoldsUpTo(save.KvList, Counts.Cards, card =>
            card is { lv: >= 0, count: >= 0 } && Enum.IsDefined(card.stNm) && Amounts(card.power, card.equip_Power, card.stVal)));
        Require(HoldsUpTo(save.eq_List, Counts.Slots, slot => slot.eq_Number >= 0 && slot.eq_Number < save.KvList.Count)
            && save.eq_List[0].isOpen);
        Require(HoldsUpTo(save.AvList, Counts.Avatars) && save.AvList.Count(avatar => avatar.isWearing) == 1);
        Require(HoldsUpTo(save.memberList, Counts.Members, member =>
            member is { gradeLv: >= 0 and <= Growth.TopMemberGrade, per: >= 0 } && Enum.IsDefined(member.bonusStat)
            && Amounts(member.val, member.dBadgePrice, member.redBadgePrice, member.bonusPer, member.stVal)));
    }

    private static void CheckPossessions(Data save)
    {
        Require(save.reward is { } r
            && Amounts(r.gold, r.badge, r.darkBadge, r.ticket, r.darkTicket, r.darkEntranceScroll, r.redBadge, r.vip));
        Require(HoldsUpTo(save.SandList, Counts.Sandbags, bag =>
            bag.lv <= Counts.SandbagLevels && bag.lv >= (bag.isPurchase ? 1 : 0) && Amounts(bag.purPrice, bag.en_Sand_Price)));
        Require(HoldsUpTo(save.bookList, Counts.Books, book => book is { count: >= 0, upgradeCount: > 0 }));
        Require(HoldsUpTo(save.PieceList, Counts.Books, pages => pages >= 0));
        Require(HoldsUpTo(save.colList, Tables.Project["startdata"]["collection"].Count, entry =>
            entry.lv >= 0 && Enum.IsDefined(entry.stat) && Amounts(entry.curVal, entry.price)));
        Require(HoldsUpTo(save.roomList, Counts.Rooms, room => Enum.IsDefined(room.stat) && Amounts(room.curVal)));
        Require(HoldsFurniture(save.Dic_Club_0, "name_1"));
        Require(HoldsFurniture(save.Dic_Club_1, "name_2"));
        Require(HoldsUpTo(save.paList, Counts.Packages));
        Require(HoldsUpTo(save.MailList, GiftMails.Keys.Count, mail => mail.RewardName == Currency.Gold && Amounts(mail.RewardNum)));
    }

    private static void CheckBookkeeping(Data save)
    {
        Require(save.etc is { attNum: >= 0 and < Counts.AttendanceDays, questLv: >= 0 and <= Counts.Quests, questNm: not null });
        Require(Language.All.Contains(save.etc.lng));
        Require(save.exchange is not null);
        Require(save is { DailyMission: not null, DailyCompl: not null, Mission: not null, Dic_StatInfo: not null });
        Require(save.dic_CoolTime is not null);
    }

    /// <summary>Runs after the other checks, which vouch for every list and amount that it reads.</summary>
    private static void CheckFigures(Data save)
    {
        var saved = new[] { (STAT.ATKSPEED, save.stat.atkSpeed), (STAT.MOVESPEED, save.stat.moveSpeed), (STAT.CRICHANCE, save.stat.criticalRatio) }
            .Concat(save.colList.Take(Tables.Project["startdata"]["collection"].Count).Select(entry => (entry.stat, entry.curVal)))
            .Concat(save.roomList.Take(Counts.Rooms).Select(room => (room.stat, room.curVal)))
            .Concat(save.KvList.Take(Counts.Cards).Select(card => (card.stNm, card.stVal)))
            .Concat(save.memberList.Take(Counts.Members).Select(member => (member.bonusStat, member.stVal)))
            .Append((STAT.CRICHANCE, save.memberList.Count > Scientist ? save.memberList[Scientist].val : "0"))
            .ToLookup(figure => figure.Item1, figure => Lib.StringToBiginter(figure.Item2));
        Require(FigureStats.All(stat => saved[stat].Aggregate(BigInteger.Zero, BigInteger.Add) <= FigureCeiling));
    }

    private static bool Amounts(params string?[] texts) => texts.All(Lib.IsAmount);

    /// <summary>
    /// For a list that is as long as its table, which another version may have made longer or shorter: the migration adds
    /// what today's table has besides and drops what it no longer has, so only the entries that stay are checked.
    /// </summary>
    private static bool HoldsUpTo<T>(List<T>? list, int most, Predicate<T>? isSound = null) =>
        list is { Count: > 0 } && list.Take(most).All(item => item is not null && (isSound is null || isSound(item)));

    private static bool HoldsFurniture(Dictionary<int, List<Club>>? room, string names)
    {
        // Groups that a later table adds come with the migration, and those that it dropped go with it.
        var club = Tables.Project["startdata"]["club"];
        return room is { Count: > 0 }
            && room.Keys.All(group => group >= 0 && group < room.Count)
            && club[names].Texts.Index().Take(room.Count).All(group => HoldsUpTo(room[group.Index], club[group.Item]["number"].Int));
    }

    private static void Require(bool holds, [CallerArgumentExpression(nameof(holds))] string rule = "")
    {
        if (!holds)
        {
            throw new InvalidDataException($"The save does not satisfy: {rule}");
        }
    }
}
