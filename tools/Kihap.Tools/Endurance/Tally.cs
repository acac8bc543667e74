/*
 * Counts a run's actions by kind and collects its controls, and merges such tallies into the total
 * of a series.
 */
namespace Kihap.Tools;

/// <summary>What an endurance run has done.</summary>
public sealed class Tally
{
    private readonly SortedDictionary<string, int> byKind = [];

    public int Actions { get; private set; }

    /// <summary>The paths of the controls that were aimed at.</summary>
    public SortedSet<string> Controls { get; } = [];

    public void Count(string kind, int times = 1)
    {
        byKind[kind] = byKind.GetValueOrDefault(kind) + times;
        Actions += times;
    }

    public void Add(Tally other)
    {
        // A set, so a control aimed at in two runs counts once.
        Controls.UnionWith(other.Controls);
        foreach (var (kind, times) in other.byKind)
        {
            // Going through Count keeps Actions equal to the sum over the kinds.
            Count(kind, times);
        }
    }

    public override string ToString() =>
        $"{Actions} actions on {Controls.Count} controls: {string.Join(", ", byKind.Select(kind => $"{kind.Key} {kind.Value}"))}";
}
