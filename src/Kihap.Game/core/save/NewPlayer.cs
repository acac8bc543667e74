/*
 * Builds a complete save in memory from the start, ratio, store, achievement and stage tables plus
 * a few fixed values. Create fills one Data object through a private builder per record, and
 * nearly all lists come from Several, with lengths taken from Counts. Table cells are read by
 * column number, so a column moved in a table must be moved here too. Amounts stay decimal texts,
 * the form that SaveChecker demands. FirstSundoLevel and ResetDailyMissions are public and also
 * work apart from Create.
 */
namespace Kihap.Game;

/// <summary>The definition of a fresh start.</summary>
public static class NewPlayer
{
    private const int FreeRooms = 5;
    private const int FreeFurnitureGroups = 5;
    /// <summary>
    /// Packages from this index on are monthly: 2 is not, 3 is.
    /// </summary>
    private const int FirstMonthlyPackage = 3;

    private static Table Start => Tables.Project["startdata"];

    /// <summary>An offline player. The slots' derived values are left to the stat model.</summary>
    /// <param name="clock">The game clock.</param>
    /// <param name="device">The device's own time.</param>
    /// <param name="language">One of <see cref="Language.All"/>.</param>
    public static Data Create(DateTime clock, DateTime device, string language = Language.English)
    {
        // Index 0 is the starting item: card 0 is owned, avatar 0 is worn and slot 0 is open.
        // SaveChecker relies on part of this, requiring exactly one worn avatar and an open first
        // slot. The slot's eq_Number stays 0, which points at the owned card.
        var save = new Data
        {
            stageData = new StageData { darkMaxKill = Several(Counts.DarkLevels, _ => 0), sundo = FirstSundoLevel() },
            reward = EmptyWallet(),
            stat = BaseStats(Start["basic"]),
            enchant = new Enchant { lv = 1, tk_Hp = "100", ar_PowerPer = "0", lv_Price = "10", en_Price = "300", ar_Price = "2000" },
            SandList = Several(Counts.Sandbags, i => new Sandbag { purPrice = Start["sandbagprice"][i].Text, en_Sand_Price = "500" }),
            bookList = Several(Counts.Books, i => new Book { upgradeCount = Tables.Project["ratio"]["bookupgrade"][i].Int }),
            PieceList = Several(Counts.Books, _ => 0),
            AvList = Several(Counts.Avatars, i => new Avartar { isOpen = i == 0, isWearing = i == 0 }),
            KvList = Several(Counts.Cards, i => Card(Start["kavrel"][i], isOwned: i == 0)),
            eq_List = Several(Counts.Slots, i => new EqipKv { isOpen = i == 0 }),
            colList = [.. Start["collection"].Select(row => new Collection { stat = row[1].Stat, curVal = row[2].Text, price = "100" })],
            dic_CoolTime = Cooldowns(clock, device),
            roomList = Several(Counts.Rooms, i => Room(Start["room"][i][0], isFree: i < FreeRooms)),
            memberList = Several(Counts.Members, i => Member(Start["member"]["stat"][i])),
            paList = Several(Counts.Packages, i => Package(i, device)),
            exchange = new Exchange { dayNum = device.Day, dayMonth = device.Month, dayYear = device.Year },
            Mission = Counters<int>(Tables.Project["achive"]["mission"]),
            Dic_StatInfo = Counters<int>(Tables.Project["extrastat"]),
            etc = Bookkeeping(clock, device, language),
            tutoList = Several(Counts.TutorialSteps, _ => new Tutorial()),
            Dic_Club_0 = Furniture("name_1", FreeFurnitureGroups),
            Dic_Club_1 = Furniture("name_2", freeGroups: 0),
            MailList = GiftMails.Create(titleData: null),
            BossTourList = Tournament(),
            saveFormat = SaveJson.Format,
        };
        // The initializer leaves both daily dictionaries null, and SaveChecker rejects a save
        // without them, so this must run before the save is returned.
        ResetDailyMissions(save);
        return save;
    }

    public static Sundo FirstSundoLevel() => new() { lv = 1, curHp = Tables.Stage["sundo"]["stat"][0][0].Text };

    public static void ResetDailyMissions(Data save)
    {
        // Both dictionaries are replaced, not cleared, and take their keys from the same table, so
        // progress and completion always cover the same missions.
        save.DailyMission = Counters<int>(Tables.Project["achive"]["daily"]);
        save.DailyCompl = Counters<bool>(Tables.Project["achive"]["daily"]);
    }

    private static Reward EmptyWallet() => new()
    {
        gold = "0",
        badge = "0",
        darkBadge = "0",
        ticket = "0",
        darkTicket = "0",
        darkEntranceScroll = "4",
        redBadge = "0",
        vip = "0",
    };

    /// <summary>
    /// The columns do not follow the field order of Stat: criPower is the last column, after both
    /// speeds.
    /// </summary>
    private static Stat BaseStats(Table row) => new()
    {
        power = row[0].Text,
        hp = row[1].Text,
        criticalRatio = row[2].Text,
        moveSpeed = row[3].Text,
        atkSpeed = row[4].Text,
        criPower = row[5].Text,
    };

    /// <summary>
    /// Cards not owned start at level 0 but still carry their table bonuses.
    /// </summary>
    private static Kavrel Card(Table row, bool isOwned) => new()
    {
        aniNm = row[0].Text,
        isOpen = isOwned,
        lv = isOwned ? 1 : 0,
        power = "0",
        equip_Power = row[1].Text,
        stNm = row[2].Stat,
        stVal = row[3].Text,
    };

    private static Room Room(Table row, bool isFree) => new()
    {
        curIconNm = row[0].Text,
        stat = row[1].Stat,
        curVal = row[2].Text,
        isOpen = isFree,
        lv = isFree ? 1 : 0,
        price = isFree ? "0" : "20",
        enchantPrice = "535",
    };

    /// <summary>
    /// Only columns 2, 3, 5 and 7 of the row are used.
    /// </summary>
    private static Memeber Member(Table row) => new()
    {
        dBadgePrice = row[2].Text,
        redBadgePrice = row[3].Text,
        val = row[5].Text,
        bonusStat = row[7].Stat,
        bonusPer = "0",
        stVal = "0",
    };

    private static Package Package(int index, DateTime month) => new()
    {
        isMonthPurchase = index >= FirstMonthlyPackage,
        poss_PurCount = Tables.Project["store"]["pakage"]["init"][index].Int,
        purMonth = month.Month,
        purYear = month.Year,
    };

    /// <summary>
    /// Two clocks are mixed here: lastSave takes the device's time, lastLoad the game clock. With
    /// the game clock at 08:00, the first cloud load is due at 20:00.
    /// </summary>
    private static Etc Bookkeeping(DateTime clock, DateTime device, string language) => new()
    {
        isBgmOn = true,
        isEffectOn = true,
        lng = language,
        lastSave = device,
        lastLoad = clock.AddHours(12),
        lastAtt = new DateTime(2019, 1, 1, 1, 1, 1),
        questVal = 1,
        questNm = "lv",
        version = "",
    };

    private static Dictionary<string, DateTime> Cooldowns(DateTime clock, DateTime device)
    {
        // Each key first gets the present game time as its end, then two are overwritten with
        // later times. The Sundo entry counts from the device's time, unlike the rest.
        var times = Cooldown.All.ToDictionary(key => key, _ => clock);
        times[Cooldown.Sundo] = device.AddDays(7);
        times[Cooldown.TournamentTickets] = clock.AddHours(1);
        return times;
    }

    /// <summary>
    /// Keys are the groups' positions from 0 without gaps, as SaveChecker requires, while the
    /// group's name only looks up its number of items.
    /// </summary>
    private static Dictionary<int, List<Club>> Furniture(string names, int freeGroups) =>
        Start["club"][names].Texts.Index().ToDictionary(
            group => group.Index,
            group => Several(Start["club"][group.Item]["number"].Int, item =>
            {
                // Only the first item of a free group is given, already on display. With
                // freeGroups at 5, groups 0 to 4 get one each; with 0, none do.
                var isFree = item == 0 && group.Index < freeGroups;
                return new Club { isPurchsed = isFree, isDisplayed = isFree };
            }));

    private static List<BossTour> Tournament()
    {
        var table = Tables.Stage["bossbattle"];
        return Several(Counts.TournamentEntries, i =>
            new BossTour { ticketAmount = table["ticket"][i].Text, enPrice = table["enprice"][i].Text });
    }

    /// <summary>
    /// Counters start at 0 for int and false for bool. A key listed twice in the table makes
    /// ToDictionary throw.
    /// </summary>
    private static Dictionary<string, T> Counters<T>(Table keys)
        where T : struct => keys.Texts.ToDictionary(key => key, _ => default(T));

    /// <summary>
    /// Calls create once per index, from 0 to count - 1, so entries are separate objects and
    /// changing one leaves the others alone.
    /// </summary>
    private static List<T> Several<T>(int count, Func<int, T> create) => [.. Enumerable.Range(0, count).Select(create)];
}
