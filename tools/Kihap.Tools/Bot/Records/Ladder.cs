namespace Kihap.Tools;

/// <summary>How long each step of a chain took: the stages, or the quests.</summary>
public sealed class Ladder
{
    private readonly List<TimeSpan> durations = [];

    public IReadOnlyList<TimeSpan> Durations => durations;

    /// <summary>The play time at which the latest step was done.</summary>
    public TimeSpan LastStep { get; private set; }

    /// <summary>Tells whether a step has been done since the last look.</summary>
    public bool Observe(int stepsDone, TimeSpan played)
    {
        bool hasClimbed = stepsDone > durations.Count;
        while (durations.Count < stepsDone)
        {
            durations.Add(played - LastStep);
            LastStep = played;
        }

        return hasClimbed;
    }
}
