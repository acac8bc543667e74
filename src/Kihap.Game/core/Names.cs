namespace Kihap.Game;

/// <summary>The wallet's kinds. Each is also the name of its icon.</summary>
public static class Currency
{
    public const string Gold = "gold";
    public const string Badge = "badge";
    public const string Ticket = "ticket";
    public const string DarkBadge = "darkbadge";
    public const string DarkTicket = "darkticket";
    public const string RedBadge = "redbadge";
    public const string Vip = "vip";
    public const string Scroll = "dscroll";
    public const string DarkBook = "book_4";

    public static string Page(int book) => $"piece_{book}";
}

/// <summary>The channels of the event bus.</summary>
public static class Channel
{
    /// <summary>The course of the battle.</summary>
    public const string Game = "ev_Game";

    /// <summary>Changes that list rows show.</summary>
    public const string UI = "ev_UI";

    /// <summary>The key of the screen that was chosen.</summary>
    public const string Screen = "ev_Btm";

    public const string Popup = "ev_pop";

    /// <summary>A fighter's type, "_" and the damage that it took.</summary>
    public const string Damage = "game";

    /// <summary>The save is about to be written or replaced: whatever it is still owed must be paid now.</summary>
    public const string Saving = "saving";

    public const string Club = "club";
    public const string SkillSlots = "skillslot";

    /// <summary>The index of the slot that the hero attacks with.</summary>
    public const string SlotInUse = "skillslot_2";
}

/// <summary>The fixed messages of the event bus.</summary>
public static class Message
{
    public const string ChangeStage = "changestage";
    public const string Move = "move";
    public const string StopMove = "stopmove";
    public const string ChangeMoveSpeed = "changemovespeed";
    public const string StartTime = "starttime";
    public const string BossGauge = "bossgauge";
    public const string ResetBossGauge = "resetbossguage";
    public const string BottomReward = "btmreward";
    public const string SlotCardChanged = "resetkv";
    public const string CardsChanged = "kvupdate";
    public const string Update = "update";
    public const string Dead = "dead";

    /// <summary>The fight on the field has its result.</summary>
    public const string Decided = "decided";
}

/// <summary>The keys of <see cref="Data.dic_CoolTime"/>.</summary>
public static class Cooldown
{
    public const string FreeDraw = "adkv";
    public const string DailyCheck = "log";
    public const string FreeGold = "adgold";
    public const string AdExchange = "adexchange";
    public const string Sundo = "sundo";
    public const string PowerBuff = "buff_0";
    public const string TicketBuff = "buff_1";
    public const string MoveBuff = "buff_2";
    public const string TournamentTickets = "sptcool";

    /// <summary>The timed buffs by number. Each key is also the name of the buff's icon in the bar.</summary>
    public static IReadOnlyList<string> Buffs { get; } = [PowerBuff, TicketBuff, MoveBuff];

    /// <summary>Every key, in the order of the save file.</summary>
    public static IReadOnlyList<string> All { get; } =
        [FreeDraw, DailyCheck, FreeGold, AdExchange, Sundo, PowerBuff, TicketBuff, MoveBuff, TournamentTickets];
}

/// <summary>The names of the language tables.</summary>
public static class Language
{
    public const string Korean = "Korean";
    public const string English = "English";
    public const string Japanese = "Japanese";

    public static IReadOnlyList<string> All { get; } = [Korean, English, Japanese];
}

/// <summary>How far the hero and the members grow. Saves and screens agree on these.</summary>
public static class Growth
{
    public const int TopArousal = 14;
    public const int EnchantsPerArousal = 10;
    public const int TopMemberGrade = 14;
    public const int EnchantsPerGrade = 10;
}

/// <summary>How many there are of each thing. Saves, tables and screens all agree on these.</summary>
public static class Counts
{
    public const int Stages = 300;
    public const int StagesPerChapter = 10;
    public const int DarkLevels = 20;
    public const int SundoLevels = 10;
    public const int TournamentEntries = 30;
    public const int Cards = 42;
    public const int Slots = 6;
    public const int Sandbags = 8;
    public const int SandbagLevels = 30;
    public const int Books = 5;
    public const int Avatars = 5;
    public const int Rooms = 16;
    public const int Members = 2;
    public const int Packages = 5;
    public const int TutorialSteps = 13;
    public const int Quests = 48;
    public const int AttendanceDays = 15;
}
