namespace Kihap.Engine;

public abstract partial class Component
{
    /// <summary>Routines belong to the generation in which they began, so a new one ends them all.</summary>
    internal int RoutineGeneration { get; private set; }

    /// <summary>Runs <paramref name="steps"/> up to its first wait now and the rest in later frames, until the node hides.</summary>
    public Routine StartRoutine(IEnumerator<Wait> steps) => World.Routines.Start(this, steps);

    /// <summary>Runs <paramref name="action"/> after some game time, unless the node hides first.</summary>
    public Routine After(double seconds, Action action) => StartRoutine(Delayed(seconds, action));

    /// <summary>Runs <paramref name="action"/> once per interval, without drift, until the node hides.</summary>
    public Routine Every(double seconds, Action action, bool unscaled = false) => StartRoutine(Repeating(seconds, action, unscaled));

    public void StopRoutines() => RoutineGeneration++;

    private static IEnumerator<Wait> Delayed(double seconds, Action action)
    {
        yield return Wait.Seconds(seconds);
        action();
    }

    private IEnumerator<Wait> Repeating(double seconds, Action action, bool unscaled)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(seconds);
        double Now() => unscaled ? World.UnscaledTime : World.Time;
        for (double due = Now() + seconds; ; due += seconds)
        {
            yield return Wait.Moment(due, unscaled);
            action();
        }
    }
}
