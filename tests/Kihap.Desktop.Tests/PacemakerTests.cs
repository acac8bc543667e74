/*
 * Drives a Pacemaker by hand with a fake clock and checks how elapsed time becomes game time,
 * pauses and changes of focus. A test moves the clock with Pass, calls Tick, then reads the
 * world's time and the events that a Listener in the world's tree has noted.
 */
namespace Kihap.Desktop.Tests;

public sealed class PacemakerTests
{
    private readonly Clock clock = new();
    private readonly World world = new(new Resources(""), new Device { DataFolder = "" }, seed: 1);

    [Fact]
    public void SlowTicksKeepFullGameSpeedInShortFramesAndPauseEveryThirtySeconds()
    {
        var (pacemaker, heard) = (new Pacemaker(world, clock), world.Root.Add<Listener>());
        List<int> saves = [];
        // The 130 ticks of half a second make 65 seconds. Thirty seconds are full at tick 60 and
        // sixty at tick 120, where Tick returns true and the world is paused and resumed.
        for (int tick = 1; tick <= 130; tick++)
        {
            clock.Pass(running: 0.5, wall: 0.5);
            if (pacemaker.Tick())
            {
                saves.Add(tick);
            }
        }

        Assert.Equal(65, world.Time, 6);
        // A tick of 0.5 seconds must be played as ten frames or more to keep each within 0.05.
        Assert.InRange(world.Delta, 0, 0.05);
        Assert.Equal(["pause", "resume", "pause", "resume"], heard.Events);
        Assert.Equal([60, 120], saves);
    }

    /// <summary>
    /// The cases are a wall clock that leaps an hour while the running one barely moves, both
    /// leaping together, and a wall clock set back an hour.
    /// </summary>
    [Theory]
    [InlineData(0.01, 3600)]
    [InlineData(3600, 3600)]
    [InlineData(0.01, -3600)]
    public void SleepOrAClockChangeIsAChangeOfFocusAndNotPlayedOut(double running, double wall)
    {
        var (pacemaker, heard) = (new Pacemaker(world, clock), world.Root.Add<Listener>());
        clock.Pass(running, wall);
        Assert.False(pacemaker.Tick());
        Assert.Equal(["blur", "focus"], heard.Events);
        // Not even the running time of that tick, 0.01 seconds or an hour, reaches the world.
        Assert.Equal(0, world.Time);
    }

    private sealed class Listener : Component
    {
        public List<string> Events { get; } = [];

        protected override void OnPause(bool paused) => Events.Add(paused ? "pause" : "resume");

        protected override void OnFocus(bool focused) => Events.Add(focused ? "focus" : "blur");
    }

    /// <summary>
    /// Holds two times that move apart from each other: the timestamp for running time and UtcNow
    /// for the wall clock. A timestamp unit is one TimeSpan tick, so Pass can add Ticks unchanged.
    /// </summary>
    private sealed class Clock : TimeProvider
    {
        private long ticks;
        private DateTimeOffset wallTime = DateTimeOffset.UnixEpoch;

        public override long TimestampFrequency => TimeSpan.TicksPerSecond;

        public override long GetTimestamp() => ticks;

        public override DateTimeOffset GetUtcNow() => wallTime;

        public void Pass(double running, double wall) =>
            (ticks, wallTime) = (ticks + TimeSpan.FromSeconds(running).Ticks, wallTime.AddSeconds(wall));
    }
}
