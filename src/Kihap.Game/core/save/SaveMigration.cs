namespace Kihap.Game;

/// <summary>
/// Gives a save of an older version what has been added since, as a new player has it, and today's names for what has been
/// renamed. Nothing earned is touched.
/// </summary>
public static class SaveMigration
{
    public static void Apply(Data save, DateTime clock)
    {
        var fresh = NewPlayer.Create(clock, clock);
        if (save.BossTourList is null)
        {
            save.BossTourList = fresh.BossTourList;
            save.dic_CoolTime.TryAdd(Cooldown.TournamentTickets, fresh.dic_CoolTime[Cooldown.TournamentTickets]);
        }

        // A daily mission that the tables have dropped has no target any more; a lifetime count is kept in case it returns.
        save.DailyMission = Rekeyed(save.DailyMission, fresh.DailyMission.Keys);
        save.DailyCompl = Rekeyed(save.DailyCompl, fresh.DailyCompl.Keys);
        save.Mission = Rekeyed(save.Mission, save.Mission.Keys.Union(fresh.Mission.Keys));
        save.Dic_StatInfo = Rekeyed(save.Dic_StatInfo, save.Dic_StatInfo.Keys.Union(fresh.Dic_StatInfo.Keys));

        Extend(save.colList, fresh.colList);
        ExtendGroups(save.Dic_Club_0, fresh.Dic_Club_0);
        ExtendGroups(save.Dic_Club_1, fresh.Dic_Club_1);

        // A card or a mail is known by its place; its name is today's, whatever an older version called it.
        Extend(save.KvList, fresh.KvList);
        Rename(save.KvList, fresh.KvList, (card, today) => card.aniNm = today.aniNm);
        Extend(save.MailList, fresh.MailList);
        Rename(save.MailList, fresh.MailList, (mail, today) => mail.Nm = today.Nm);
    }

    private static Dictionary<string, T> Rekeyed<T>(Dictionary<string, T> counters, IEnumerable<string> keys)
        where T : struct => keys.ToDictionary(key => key, key => counters.GetValueOrDefault(key));

    private static void Extend<T>(List<T> owned, List<T> fresh) => owned.AddRange(fresh.Skip(owned.Count));

    private static void Rename<T>(List<T> owned, List<T> fresh, Action<T, T> takeName)
    {
        foreach (var (mine, today) in owned.Zip(fresh))
        {
            takeName(mine, today);
        }
    }

    private static void ExtendGroups(Dictionary<int, List<Club>> room, Dictionary<int, List<Club>> fresh)
    {
        foreach (var (group, items) in fresh)
        {
            if (room.TryGetValue(group, out var owned))
            {
                Extend(owned, items);
            }
            else
            {
                room.Add(group, items);
            }
        }
    }
}
