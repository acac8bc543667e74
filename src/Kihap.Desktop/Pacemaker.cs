namespace Kihap.Desktop;

/// <summary>Turns the passing of real time into frames of the world, and into the events that make the game save.</summary>
public sealed class Pacemaker(World world, TimeProvider clock)
{
    private const double LongestFrame = 1.0 / 20;

    /// <summary>No system warns a desktop program before killing it, so the game is paused, and saves, this often.</summary>
    private static readonly TimeSpan SaveInterval = TimeSpan.FromSeconds(30);

    /// <summary>A shorter hold-up is played out; a longer one is the machine sleeping or its clock being set.</summary>
    private static readonly TimeSpan LongestStall = TimeSpan.FromSeconds(5);

    private long lastTick = clock.GetTimestamp();
    private DateTimeOffset lastWallTime = clock.GetUtcNow();
    private TimeSpan sinceSave;

    /// <returns>Whether the world was paused for a save, a quiet moment for other housekeeping.</returns>
    public bool Tick()
    {
        var (tick, wallTime) = (clock.GetTimestamp(), clock.GetUtcNow());
        var elapsed = clock.GetElapsedTime(lastTick, tick);
        bool jumped = elapsed > LongestStall || (wallTime - lastWallTime).Duration() > LongestStall;
        (lastTick, lastWallTime) = (tick, wallTime);
        if (jumped)
        {
            world.BlinkFocus();
            return false;
        }

        int frames = Math.Max(1, (int)Math.Ceiling(elapsed.TotalSeconds / LongestFrame));
        for (int frame = 0; frame < frames; frame++)
        {
            world.Step(elapsed.TotalSeconds / frames);
        }

        if ((sinceSave += elapsed) >= SaveInterval)
        {
            sinceSave -= SaveInterval;
            world.SetPaused(true);
            world.SetPaused(false);
            return true;
        }

        return false;
    }
}
