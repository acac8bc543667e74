/*
 * Each milestone pairs a condition on the save with the window in which it should come true.
 * Journal tests the conditions at every look until they first hold, and Report sets the recorded
 * times against the windows. A condition must therefore be cheap and change nothing.
 */
namespace Kihap.Tools;

/// <summary>Something that a player should reach within a window of play time.</summary>
public sealed record Milestone(string Name, TimeSpan Earliest, TimeSpan Latest, Func<Data, bool> IsReached)
{
    /// <summary>
    /// The order here is the order of the rows in the report. A window that starts above zero can
    /// also be missed by being too early: stage 30 after half an hour is outside its 1 to 3 hours.
    /// The ten-card draw counts only bought cards, so those that came free with ads are taken off
    /// first.
    /// </summary>
    public static IReadOnlyList<Milestone> All { get; } =
    [
        Within(TimeSpan.FromSeconds(15), "first kill", save => save.Dic_StatInfo["killenemy"] > 0),
        Within(TimeSpan.FromSeconds(30), "first level-up affordable", save => save.enchant.lv > 1 || CanLevelUp),
        Within(TimeSpan.FromMinutes(3), "first boss beaten", save => save.stageData.clearStage > 0),
        Within(TimeSpan.FromMinutes(10), "first ten-card draw", save => CardsBought(save) >= CardOffer.Ten.Count),
        Within(TimeSpan.FromMinutes(10), "second slot", save => save.eq_List[1].isOpen),
        Hours(0, 1, "a dark level won", save => save.stageData.clearDarkStage > 0),
        Hours(0, 1, "a sundo level won", save => save.stageData.sundo.lv > 1),
        Hours(0, 1, "a sandbag", save => save.SandList[0].isPurchase),
        Hours(0, 1, "furniture", save => save.Dic_StatInfo["furnumber"] > 0),
        Hours(0, 4, "all 13 tutorial steps", save => save.etc.isTutoEnd),
        Hours(0, 4, "a tournament entry won", save => save.BossTourList[0].isClear),
        Hours(1, 3, "stage 30", save => save.stageData.clearStage >= 30),
        Hours(0, 20, "first member", save => save.memberList.Exists(member => member.isOpen)),
        Hours(0, 20, "all six slots", save => save.eq_List[^1].isOpen),
        Hours(10, 25, "stage 100", save => save.stageData.clearStage >= 100),
        Hours(100, 250, "the boss of stage 300", save => save.stageData.clearStage >= Counts.Stages),
        Hours(100, 250, "all 48 quests", save => save.etc.questLv >= Counts.Quests),
    ];

    /// <summary>
    /// Asks the running game and not the save passed to the condition, so it holds only for a
    /// journal of that same game. It may turn false again once the tickets are spent, but the
    /// journal keeps the first time.
    /// </summary>
    private static bool CanLevelUp => DataManager.Instance.IsPossibleToPay(Currency.Ticket, UI_Enchant.GetLvUpPrice());

    /// <summary>
    /// Both ends belong to the window.
    /// </summary>
    public bool IsOnTime(TimeSpan reached) => reached >= Earliest && reached <= Latest;

    // Every ad that the bot watches is a free draw.
    private static int CardsBought(Data save) => save.Dic_StatInfo["kvnumber"] - Draws.FreeCards * save.Dic_StatInfo["adsnum"];

    /// <summary>
    /// For early goals that only have a deadline; with an earliest time of zero they cannot come
    /// too soon.
    /// </summary>
    private static Milestone Within(TimeSpan latest, string name, Func<Data, bool> isReached) =>
        new(name, TimeSpan.Zero, latest, isReached);

    private static Milestone Hours(int earliest, int latest, string name, Func<Data, bool> isReached) =>
        new(name, TimeSpan.FromHours(earliest), TimeSpan.FromHours(latest), isReached);
}
