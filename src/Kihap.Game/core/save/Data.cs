// Members are absent until the new-player builder or the JSON reader fills them; SaveChecker vouches for them after that.
#nullable disable

namespace Kihap.Game;

/// <summary>Everything the player owns and has done. Member names and their order are the save file's format.</summary>
public sealed class Data
{
    public StageData stageData { get; set; }
    public Reward reward { get; set; }
    public Stat stat { get; set; }
    public Enchant enchant { get; set; }
    public List<Sandbag> SandList { get; set; }
    public List<Book> bookList { get; set; }

    /// <summary>Pages held of each kind of book.</summary>
    public List<int> PieceList { get; set; }

    public List<Avartar> AvList { get; set; }

    /// <summary>Always absent: the live bonuses are rebuilt at every start.</summary>
    public Dictionary<STAT, string> dic_Stat { get; set; }

    public List<Kavrel> KvList { get; set; }
    public List<EqipKv> eq_List { get; set; }
    public List<Collection> colList { get; set; }

    /// <summary>End times by <see cref="Cooldown"/> key.</summary>
    public Dictionary<string, DateTime> dic_CoolTime { get; set; }

    public List<Room> roomList { get; set; }
    public List<Memeber> memberList { get; set; }
    public List<Package> paList { get; set; }
    public Exchange exchange { get; set; }
    public Dictionary<string, int> DailyMission { get; set; }
    public Dictionary<string, bool> DailyCompl { get; set; }

    /// <summary>The lifetime achievement counters.</summary>
    public Dictionary<string, int> Mission { get; set; }

    /// <summary>The lifetime statistics.</summary>
    public Dictionary<string, int> Dic_StatInfo { get; set; }

    public Etc etc { get; set; }
    public List<Tutorial> tutoList { get; set; }
    public Dictionary<int, List<Club>> Dic_Club_0 { get; set; }
    public Dictionary<int, List<Club>> Dic_Club_1 { get; set; }
    public List<Mail> MailList { get; set; }
    public List<BossTour> BossTourList { get; set; }

    /// <summary>The shape of the save, <see cref="SaveJson.Format"/> when this version writes it. A save without it is of the first.</summary>
    public int saveFormat { get; set; } = SaveJson.FirstFormat;
}
