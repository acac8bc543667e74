namespace Kihap.Game;

/// <summary>The fixed numbers of the rules. Times are in seconds; everything that is tuned lives in the tables.</summary>
public static class FixedData
{
    public const float BOSS_COOL = 1.5f;
    public const float BOSS_ATKSPEED = 1f;
    public const float DARKNORTIME = 30f;
    public const float DARKBOSSTIME = 30f;
    public const float SUN_TIME = 50f;
    public const float BOSSTOURTIME = 120f;

    /// <summary>A certain card enchant, in hundredths of a percent.</summary>
    public const int KVRATIO = 10000;

    /// <summary>The base chance of a companion's skill, in hundredths of a percent.</summary>
    public const string MEM_RATIO = "1000";

    /// <summary>The hero's attacks between two rolls for a companion's skill.</summary>
    public const int MEM_CHECKCOUNT = 3;

    /// <summary>The base chance that an enemy drops a page, in hundredths of a percent.</summary>
    public const string RA_BOOKDROP = "100";

    /// <summary>The base chance that a dark enemy drops a page, in percent.</summary>
    public const float RA_DARKDROP = 5f;
}
