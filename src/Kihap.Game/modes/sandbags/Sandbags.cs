namespace Kihap.Game;

/// <summary>What a sandbag's level means.</summary>
public static class Sandbags
{
    /// <summary>The hits that fill the bar, before the player's bonus.</summary>
    public static int GetHitNum(int lv) => lv switch
    {
        <= 10 => 60,
        <= 20 => 80,
        _ => 100,
    };

    /// <summary>The chance of each kind of page, in percent.</summary>
    public static Table PageWeights(int lv) => Tables.Project["ratio"]["sandratio"][lv - 1];

    public static string Icon(int lv) => $"sandbag_{lv}";
}
