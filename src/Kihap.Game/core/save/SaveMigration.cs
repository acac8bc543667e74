using System.Collections;

namespace Kihap.Game;

/// <summary>
/// Gives a save of an older version what has been added since, as a new player has it, and today's names for what has been
/// renamed. Nothing earned is touched but what a later table no longer has. A save of a later format never comes here:
/// what its tables added would be cut.
/// </summary>
public static class SaveMigration
{
    public static void Apply(Data save, DateTime clock)
    {
        var fresh = NewPlayer.Create(clock, clock);
        save.BossTourList ??= [];
        foreach (var (key, time) in fresh.dic_CoolTime)
        {
            save.dic_CoolTime.TryAdd(key, time);
        }

        // A daily mission that the tables have dropped has no target any more; a lifetime count is kept in case it returns.
        save.DailyMission = Rekeyed(save.DailyMission, fresh.DailyMission.Keys);
        save.DailyCompl = Rekeyed(save.DailyCompl, fresh.DailyCompl.Keys);
        save.Mission = Rekeyed(save.Mission, save.Mission.Keys.Union(fresh.Mission.Keys));
        save.Dic_StatInfo = Rekeyed(save.Dic_StatInfo, save.Dic_StatInfo.Keys.Union(fresh.Dic_StatInfo.Keys));

        // Whatever a later table lengthened comes as a new player has it, and whatever it dropped goes.
        foreach (var (owned, today) in TableLists(save).Zip(TableLists(fresh)))
        {
            Fit(owned, today);
        }

        FitGroups(save.Dic_Club_0, fresh.Dic_Club_0);
        FitGroups(save.Dic_Club_1, fresh.Dic_Club_1);
        foreach (var slot in save.eq_List.Where(slot => slot.eq_Number >= save.KvList.Count))
        {
            slot.eq_Number = Cards.Starter;
        }

        // An avatar that the table dropped cannot be worn; the player wears the one that a new player does.
        if (!save.AvList.Exists(avatar => avatar.isWearing))
        {
            save.AvList[fresh.AvList.FindIndex(avatar => avatar.isWearing)].isWearing = true;
        }

        // A card or a mail is known by its place; its name is today's, whatever an older version called it.
        Rename(save.KvList, fresh.KvList, (card, today) => card.aniNm = today.aniNm);
        Rename(save.MailList, fresh.MailList, (mail, today) => mail.Nm = today.Nm);
        DateTheCalendarResets(save);
        save.saveFormat = SaveJson.Format;
    }

    /// <summary>
    /// An older save kept the month of the packages and the day of the daily reset without their year. The start that set
    /// them came no later than the last daily check, so they are taken as the latest such month and day up to it.
    /// </summary>
    private static void DateTheCalendarResets(Data save)
    {
        var lastCheck = save.dic_CoolTime[Cooldown.DailyCheck];
        foreach (var package in save.paList.Where(package => package.purYear == 0))
        {
            package.purYear = package.purMonth <= lastCheck.Month ? lastCheck.Year : lastCheck.Year - 1;
        }

        var exchange = save.exchange;
        if (exchange.dayYear == 0 && LastDateOf(exchange.dayNum, lastCheck) is { } date)
        {
            (exchange.dayMonth, exchange.dayYear) = (date.Month, date.Year);
        }
    }

    /// <summary>The latest date up to <paramref name="until"/> on that day of the month, within a year.</summary>
    private static DateTime? LastDateOf(int day, DateTime until)
    {
        var month = new DateTime(until.Year, until.Month, 1);
        for (int back = 0; back < 12 && month > DateTime.MinValue; back++, month = month.AddMonths(-1))
        {
            if (day >= 1 && day <= DateTime.DaysInMonth(month.Year, month.Month) && month.AddDays(day - 1) <= until.Date)
            {
                return month.AddDays(day - 1);
            }
        }

        return null;
    }

    private static Dictionary<string, T> Rekeyed<T>(Dictionary<string, T> counters, IEnumerable<string> keys)
        where T : struct => keys.ToDictionary(key => key, key => counters.GetValueOrDefault(key));

    /// <summary>The lists that are as long as their tables.</summary>
    private static IList[] TableLists(Data save) =>
    [
        save.stageData.darkMaxKill, save.tutoList, save.BossTourList, save.AvList, save.memberList, save.SandList, save.bookList,
        save.PieceList, save.roomList, save.paList, save.colList, save.KvList, save.eq_List, save.MailList,
    ];

    private static void Fit(IList owned, IList fresh)
    {
        while (owned.Count > fresh.Count)
        {
            owned.RemoveAt(owned.Count - 1);
        }

        for (int i = owned.Count; i < fresh.Count; i++)
        {
            owned.Add(fresh[i]);
        }
    }

    private static void Rename<T>(List<T> owned, List<T> fresh, Action<T, T> takeName)
    {
        foreach (var (mine, today) in owned.Zip(fresh))
        {
            takeName(mine, today);
        }
    }

    private static void FitGroups(Dictionary<int, List<Club>> room, Dictionary<int, List<Club>> fresh)
    {
        foreach (var dropped in room.Keys.Where(group => !fresh.ContainsKey(group)).ToList())
        {
            room.Remove(dropped);
        }

        foreach (var (group, items) in fresh)
        {
            if (room.TryGetValue(group, out var owned))
            {
                Fit(owned, items);
            }
            else
            {
                room.Add(group, items);
            }
        }
    }
}
