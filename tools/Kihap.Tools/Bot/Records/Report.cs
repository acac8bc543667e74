/*
 * Write turns a whole journal into a summary line and three tables: milestones against their
 * windows, how long the steps took, and the flow of each currency by period. TraceLine is
 * separate: it puts the player's present state on one line, and Journal calls it whenever a stage
 * has been cleared. The small formatters below keep times and amounts short, with a decimal point
 * in any culture.
 */
using static System.FormattableString;

namespace Kihap.Tools;

/// <summary>A journal as Markdown tables.</summary>
public static class Report
{
    private const int EarlyStages = 100;
    private const int LongestShown = 3;

    public static void Write(Journal journal, TextWriter output)
    {
        output.WriteLine($"Played {Time(journal.Played)}: {journal.Stages.Durations.Count} stages, {journal.AdsWatched} ads.");
        WriteTable(output, ["Milestone", "Target", "Reached"], Milestone.All.Select(milestone => MilestoneRow(milestone, journal)));

        // Numbered before the split, so that the first stage after EarlyStages is still shown as
        // no. 101.
        var stages = journal.Stages.Durations.Index().ToList();
        WriteTable(
            output,
            ["Steps", "Median", "Longest"],
            [
                LadderRow($"stages to {EarlyStages}", stages.Take(EarlyStages)),
                LadderRow($"stages after {EarlyStages}", stages.Skip(EarlyStages)),
                LadderRow("quests", journal.Quests.Durations.Index()),
            ]);

        // One row for each currency, with its name put in front of the flows. A period without any
        // flow reads 0 / 0.
        WriteTable(
            output,
            ["Earned / spent", .. Ledger.Periods.Select(last => $"to stage {last}")],
            Ledger.Currencies.Select(kind => Ledger.Periods.Select(period => Flow(journal.Ledger[kind, period])).Prepend(kind)));
    }

    /// <summary>The player as she stands, for fitting the curves to. Her damage is without the power boost.</summary>
    public static string TraceLine(DataManager core, TimeSpan played)
    {
        var save = core.playerData;
        // Each open slot as card:level, in slot order.
        var equipped = save.eq_List.Where(slot => slot.isOpen).Select(slot => $"{slot.eq_Number}:{save.KvList[slot.eq_Number].lv}");
        // The values are joined by single spaces as key=value, so none may contain a space.
        // Figures with decimals go through Invariant, or a comma could appear in them under some
        // cultures. The format 0.00e0 writes 12345 as 1.23e4.
        return string.Join(
            ' ',
            Invariant($"stage={save.stageData.clearStage} hours={played.TotalHours:F2}"),
            Invariant($"dps={Strength.DamagePerSecond / (core.isPowerUp ? 2 : 1):0.00e0} hp={Strength.Hp:0.00e0}"),
            $"level={save.enchant.lv} enchant={save.enchant.arousalLv}.{save.enchant.enLv} quest={save.etc.questLv}",
            $"dark={save.stageData.clearDarkStage} sundo={save.stageData.sundo.lv} tour={save.BossTourList.Count(entry => entry.isClear)}",
            $"bags={save.SandList.Count(bag => bag.isPurchase)}:{save.SandList[0].lv} dragon={save.memberList[Members.Dragon].gradeLv}",
            $"collections={save.colList.Sum(entry => entry.lv)} furniture={save.Dic_StatInfo["furnumber"]}",
            $"cards={string.Join(',', equipped)}");
    }

    /// <summary>
    /// A milestone that was reached shows its time, marked as missed if it fell outside the window
    /// on either side. One not reached is missed only once the play time has passed its latest
    /// time, and until then reads "not yet".
    /// </summary>
    private static string[] MilestoneRow(Milestone milestone, Journal journal) =>
    [
        milestone.Name,
        (milestone.Earliest > TimeSpan.Zero ? $"{Time(milestone.Earliest)} to " : "") + Time(milestone.Latest),
        journal.Reached.TryGetValue(milestone, out var time) ? Time(time) + (milestone.IsOnTime(time) ? "" : " MISSED")
            : journal.Played > milestone.Latest ? "MISSED" : "not yet",
    ];

    private static string[] LadderRow(string name, IEnumerable<(int Index, TimeSpan Time)> steps)
    {
        // One sort serves both columns: the middle element is the median and the first few are the
        // longest. With an even count it is the shorter of the middle two: 9, 7, 4 and 1 minutes
        // give 4. Without any steps both cells are empty.
        var longestFirst = steps.OrderByDescending(step => step.Time).ToList();
        return
        [
            name,
            longestFirst.Count > 0 ? Time(longestFirst[longestFirst.Count / 2].Time) : "",
            string.Join(", ", longestFirst.Take(LongestShown).Select(step => $"{Time(step.Time)} (no. {step.Index + 1})")),
        ];
    }

    private static string Flow((double Earned, double Spent) flow) => $"{Amount(flow.Earned)} / {Amount(flow.Spent)}";

    /// <summary>
    /// Whole numbers below 100000, and above that one decimal with an exponent: 99999 stays as it
    /// is, 250000 becomes 2.5e5.
    /// </summary>
    private static string Amount(double amount) => amount < 1e5 ? Invariant($"{amount:F0}") : Invariant($"{amount:0.0e0}");

    /// <summary>
    /// The arms are tried in order, so each needs only its upper limit: 45 seconds gives "45 s", 90
    /// seconds "1.5 min" and 90 minutes "1.5 h".
    /// </summary>
    private static string Time(TimeSpan time) => time switch
    {
        { TotalMinutes: < 1 } => Invariant($"{time.TotalSeconds:0} s"),
        { TotalHours: < 1 } => Invariant($"{time.TotalMinutes:0.#} min"),
        _ => Invariant($"{time.TotalHours:0.#} h"),
    };

    private static void WriteTable(TextWriter output, string[] heads, IEnumerable<IEnumerable<string>> rows)
    {
        // The blank line ends whatever paragraph or table came before, which Markdown needs to
        // start a new table.
        output.WriteLine();
        // The last Prepend comes out first: the heads, then the row of dashes that makes this a
        // table, then the data. Each row needs as many cells as there are heads.
        foreach (var row in rows.Prepend(heads.Select(_ => "---")).Prepend(heads))
        {
            output.WriteLine($"| {string.Join(" | ", row)} |");
        }
    }
}
