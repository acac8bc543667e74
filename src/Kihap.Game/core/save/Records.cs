// The records of the save. Field names and their order are the file's format; amounts are decimal texts.
#nullable disable

namespace Kihap.Game;

public sealed class StageData
{
    /// <summary>The stage being played, from 0.</summary>
    public int challStage;

    /// <summary>Stages cleared, and so the furthest stage open.</summary>
    public int clearStage;

    public int curChallDark;
    public int clearDarkStage;
    public List<int> darkMaxKill;
    public Sundo sundo;

    /// <summary>Kills toward the boss gauge, on <see cref="challStage"/> alone.</summary>
    public int norKill;

    // The stage and its kills change together, so that a save made at any moment pairs a stage with its own kills.

    /// <summary>Plays <paramref name="stage"/> from its first kill.</summary>
    public void Challenge(int stage) => (challStage, norKill) = (stage, 0);

    /// <summary>The stage boss has been beaten, which spends the gauge. On the furthest stage the next one opens.</summary>
    /// <returns>Whether the furthest stage was cleared.</returns>
    public bool BeatBoss(int lastStage)
    {
        norKill = 0;
        if (challStage < clearStage)
        {
            return false;
        }

        clearStage++;
        challStage = Math.Min(clearStage, lastStage);
        return true;
    }
}

public sealed class Sundo
{
    public int lv;
    public string curHp;
}

/// <summary>The wallet's balances.</summary>
public sealed class Reward
{
    public string gold;
    public string badge;
    public string darkBadge;
    public string ticket;
    public string darkTicket;
    public string darkEntranceScroll;
    public string redBadge;
    public string vip;
    public bool isAdsRemove;
    public bool isBuffPurchased;
}

/// <summary>The hero's base stats. Critical values are in hundredths of a percent, speeds in ten-thousandths.</summary>
public sealed class Stat
{
    public string power;
    public string hp;
    public string criticalRatio;
    public string criPower;
    public string moveSpeed;
    public string atkSpeed;
}

/// <summary>The hero's level, enchant step and awakening, with the price of the next of each.</summary>
public sealed class Enchant
{
    public int lv;
    public int arousalLv;
    public int enLv;
    public string tk_Hp;

    /// <summary>The power and HP bonus earned by enchants and awakenings.</summary>
    public string ar_PowerPer;

    public string lv_Price;
    public string en_Price;
    public string ar_Price;
}

public sealed class Sandbag
{
    public bool isPurchase;
    public int lv;
    public string purPrice;
    public string en_Sand_Price;
    public int curHit;
}

public sealed class Book
{
    public int count;

    /// <summary>Pages needed to make one.</summary>
    public int upgradeCount;
}

public sealed class Avartar
{
    public bool isOpen;
    public bool isWearing;
}

/// <summary>A technique card.</summary>
public sealed class Kavrel
{
    /// <summary>The name of its animation and its icon.</summary>
    public string aniNm;

    public bool isOpen;
    public int lv;
    public string power;

    /// <summary>The bonus of a slot that holds the card.</summary>
    public string equip_Power;

    /// <summary>The stat that owning the card raises by <see cref="stVal"/>.</summary>
    public STAT stNm;

    public string stVal;
    public int count;
}

/// <summary>A skill slot. The last four fields are derived by the stat model.</summary>
public sealed class EqipKv
{
    public bool isOpen;
    public int eq_Number;
    public float atkSpeed;
    public string power;
    public float criChance;
    public string criPower;
}

public sealed class Collection
{
    public STAT stat;
    public string curVal;
    public int lv;
    public bool isOpen;
    public string price;
}

public sealed class Room
{
    public int gradeNum;
    public STAT stat;
    public string curVal;
    public int lv;
    public bool isOpen;
    public string price;
    public string enchantPrice;
    public string curIconNm;
}

/// <summary>A companion: member 0 is the dragon, member 1 the scientist.</summary>
public sealed class Memeber
{
    public bool isOpen;
    public int gradeLv;

    /// <summary>Enchants made at this grade.</summary>
    public int per;

    /// <summary>The strength of its skill.</summary>
    public string val;

    public string dBadgePrice;
    public string redBadgePrice;

    /// <summary>Its HP bonus.</summary>
    public string bonusPer;

    public STAT bonusStat;
    public string stVal;
}

public sealed class Package
{
    public bool isMonthPurchase;
    public int poss_PurCount;
    public int purMonth;
    public int purChaseCount;

    /// <summary>The year of <see cref="purMonth"/>; 0 in a save from before it was kept.</summary>
    public int purYear;
}

public sealed class Exchange
{
    public int dayCount;

    /// <summary>The day of the month of the last daily reset.</summary>
    public int dayNum;

    /// <summary>The month and the year of that reset; 0 in a save from before they were kept.</summary>
    public int dayMonth;

    public int dayYear;
}

/// <summary>Options and bookkeeping.</summary>
public sealed class Etc
{
    public bool isBgmOn;
    public bool isEffectOn;
    public int attNum;
    public string lng;
    public DateTime lastSave;

    /// <summary>The earliest time of the next cloud load.</summary>
    public DateTime lastLoad;

    public string id;
    public DateTime lastAtt;
    public bool isPrologued;
    public bool isTutoEnd;
    public int questLv;
    public int questVal;
    public string questNm;
    public string version;
    public bool isReview;
}

public sealed class Tutorial
{
    public bool IsReady;
    public bool IsCompeleted;
}

/// <summary>A piece of furniture.</summary>
public sealed class Club
{
    public bool isPurchsed;
    public bool isDisplayed;
}

/// <summary>A gift mail, offered anew whenever the title data carries a later date under its name.</summary>
public sealed class Mail
{
    public string Nm;
    public string RewardName;
    public string RewardNum;
    public DateTime EndDate;
    public bool IsRecived;
}

public sealed class BossTour
{
    public bool isClear;
    public int enchantLv;
    public string ticketAmount;
    public string enPrice;
}
