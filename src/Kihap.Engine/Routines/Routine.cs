/*
 * Drives an iterator through its waits. Each Advance runs the steps that are due, then stores the
 * time and frame before which the next may not run. It ends with its last step, by Stop, or when
 * its owner hides or moves to a new generation.
 */
namespace Kihap.Engine;

/// <summary>A timed series of steps that belongs to a component.</summary>
public sealed class Routine
{
    // Sums of frame times fall a hair short of the round figure that they should reach.
    private const double Tolerance = 1e-7;

    private readonly Component owner;
    private readonly int generation;
    private readonly IEnumerator<Wait> steps;
    private bool stopped;
    private bool unscaled;
    private double wakeTime;
    private long wakeFrame;

    internal Routine(Component owner, IEnumerator<Wait> steps)
    {
        this.owner = owner;
        this.steps = steps;
        generation = owner.RoutineGeneration;
    }

    public bool IsRunning => !stopped && generation == owner.RoutineGeneration && owner.Node.ActiveInHierarchy;

    public void Stop() => stopped = true;

    internal void Advance()
    {
        var world = owner.World;
        // Loops because a moment already past needs no new frame: after a long frame, a repeating
        // action catches up here, once per missed interval.
        while (IsRunning && world.Frame >= wakeFrame && Clock(world) + Tolerance >= wakeTime)
        {
            if (!steps.MoveNext())
            {
                stopped = true;
                return;
            }

            var wait = steps.Current;
            unscaled = wait.Unscaled;
            wakeTime = wait.IsMoment ? wait.Time : Clock(world) + wait.Time;
            // Even a wait of zero seconds moves on a frame, so a routine that yields it for ever
            // cannot hang this loop.
            wakeFrame = wait.IsMoment ? world.Frame : world.Frame + 1;
        }
    }

    private double Clock(World world) => unscaled ? world.UnscaledTime : world.Time;
}
