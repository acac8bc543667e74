namespace Kihap.Game;

/// <summary>How a player's progress is packed into the cloud's integer statistics.</summary>
public static class Statistics
{
    public const string HighScore = "HighScore";

    private const int PointsPerStage = 1_000_000;
    private const int SlotsPerCode = 3;

    /// <summary>In the order of the upload.</summary>
    public static (string Name, int Value)[] Of(Data save) =>
    [
        ("kv1", SlotCode(save.eq_List.Take(SlotsPerCode))),
        ("kv2", SlotCode(save.eq_List.Skip(SlotsPerCode))),
        (HighScore, Score(save.stageData.clearStage + 1, save.enchant.lv)),
    ];

    public static int Score(int stage, int level) => stage * PointsPerStage + level;

    public static int StageOf(int highScore) => highScore / PointsPerStage;

    public static int LevelOf(int highScore) => highScore % PointsPerStage;

    /// <summary>A leading 1, then two digits for each slot: its card counted from 1, or 00 while it is closed.</summary>
    private static int SlotCode(IEnumerable<EqipKv> slots) =>
        slots.Aggregate(1, (code, slot) => code * 100 + (slot.isOpen ? slot.eq_Number + 1 : 0));
}
