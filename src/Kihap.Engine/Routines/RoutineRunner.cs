/*
 * Advances its routines in the order they were started, then drops those that have ended.
 */
namespace Kihap.Engine;

public sealed class RoutineRunner
{
    private readonly List<Routine> routines = [];

    public int Count => routines.Count(routine => routine.IsRunning);

    internal Routine Start(Component owner, IEnumerator<Wait> steps)
    {
        var routine = new Routine(owner, steps);
        routines.Add(routine);
        routine.Advance();
        return routine;
    }

    internal void Step()
    {
        // A step may start another routine and so lengthen the list, which would make a foreach
        // throw.
        for (int i = 0; i < routines.Count; i++)
        {
            routines[i].Advance();
        }

        routines.RemoveAll(static routine => !routine.IsRunning);
    }
}
