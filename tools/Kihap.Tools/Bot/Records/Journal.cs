/*
 * Observe is the heart of it: each look at the save passes the current progress to the milestones,
 * the ledger and the two ladders, and writes a trace line when a stage has been cleared.
 * Hands.Wait calls it before and after the game runs, so times are only as fine as those waits.
 */
namespace Kihap.Tools;

/// <summary>The record of one game, in play time.</summary>
public sealed class Journal(GameDriver game, TextWriter? trace)
{
    private readonly List<Milestone> ahead = [.. Milestone.All];
    private readonly Dictionary<Milestone, TimeSpan> reached = [];
    private DateTimeOffset start = game.Clock.GetUtcNow();

    public TimeSpan Played => game.Clock.GetUtcNow() - start;
    public IReadOnlyDictionary<Milestone, TimeSpan> Reached => reached;
    public bool IsComplete => ahead.Count == 0;
    public Ladder Stages { get; } = new();
    public Ladder Quests { get; } = new();
    public Ledger Ledger { get; } = new();
    public int AdsWatched => game.Save.Dic_StatInfo["adsnum"];

    /// <summary>Does something whose time is not play time.</summary>
    public void Excluding(Action pause)
    {
        var before = Played;
        pause();
        // Moves the start by the length of the pause. At 10 minutes played, a pause of 5 moves it
        // 5 minutes later, and Played reads 10 again.
        start += Played - before;
    }

    public void Observe()
    {
        var save = game.Save;
        // The predicate also records the time. A milestone leaves the list once reached, so its
        // first time stands even if the condition later turns false.
        ahead.RemoveAll(milestone => milestone.IsReached(save) && reached.TryAdd(milestone, Played));
        Ledger.Observe(game.Core);
        Quests.Observe(save.etc.questLv, Played);
        if (Stages.Observe(save.stageData.clearStage, Played))
        {
            trace?.WriteLine(Report.TraceLine(game.Core, Played));
        }
    }
}
