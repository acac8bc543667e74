namespace Kihap.Engine;

public enum LoopKind
{
    Restart,

    /// <summary>Each round goes on from where the last one ended.</summary>
    Incremental,

    /// <summary>Every second round runs backwards.</summary>
    BackAndForth,
}

/// <summary>
/// A change over time. It plays by itself from the next tween update, reads its starting value then, goes on while its
/// target is hidden and dies with it.
/// </summary>
public abstract class Tween
{
    public const int Forever = -1;

    private const double Tolerance = 1e-7;

    private Ease ease;
    private double delay;
    private double elapsed;
    private int loops = 1;
    private LoopKind loopKind;
    private bool begun;
    private bool ended;
    private Action? onComplete;

    protected Tween(Node target, double duration, Ease ease)
    {
        Target = target;
        Duration = duration;
        this.ease = ease;
        target.World.Tweens.Add(this);
    }

    public Node Target { get; }
    public double Duration { get; protected set; }
    public bool IsPaused { get; set; }
    public bool IsAlive => !ended && !Target.IsDestroyed;

    internal bool IsUnscaled { get; private set; }

    /// <summary>A sequence drives this tween; the runner leaves it alone.</summary>
    internal bool IsNested { get; set; }

    internal double Length => delay + Duration * Math.Max(loops, 1);

    public Tween Eased(Ease curve)
    {
        ease = curve;
        return this;
    }

    public Tween Delayed(double seconds)
    {
        delay = seconds;
        return this;
    }

    public Tween Looped(LoopKind kind = LoopKind.Restart, int times = Forever)
    {
        (loopKind, loops) = (kind, times);
        return this;
    }

    /// <summary>Runs on real time, so also while the game stands still.</summary>
    public Tween Unscaled()
    {
        IsUnscaled = true;
        return this;
    }

    public Tween OnComplete(Action? action)
    {
        onComplete += action;
        return this;
    }

    /// <summary>Stops where it stands; the completion action never runs.</summary>
    public void Kill() => ended = true;

    /// <summary>Goes back to the starting value and pauses there.</summary>
    public void Rewind()
    {
        elapsed = 0;
        IsPaused = true;
        if (begun)
        {
            Apply(0);
        }
    }

    internal void Advance(double seconds) => Seek(elapsed + seconds);

    internal void Seek(double time)
    {
        int roundBefore = Round(elapsed - delay);
        elapsed = time;
        double running = time - delay;
        if (running < 0 || !IsAlive)
        {
            return;
        }

        if (!begun)
        {
            begun = true;
            Begin();
        }

        bool done = loops != Forever && running + Tolerance >= Duration * loops;
        int round = done ? loops - 1 : Round(running);
        if (round > roundBefore)
        {
            StartOver();
        }

        double t = done ? 1 : running / Duration - round;
        bool backwards = loopKind == LoopKind.BackAndForth && round % 2 == 1;
        Apply(ease.At(backwards ? 1 - t : t) + (loopKind == LoopKind.Incremental ? round : 0));
        if (done && IsAlive)
        {
            ended = true;
            onComplete?.Invoke();
        }
    }

    /// <summary>Readies a finished step of a sequence for another round, from the value that it first read.</summary>
    internal virtual void Revive() => (ended, elapsed) = (false, 0);

    protected virtual void Begin() { }

    /// <summary>Called between two rounds of a loop.</summary>
    protected virtual void StartOver() { }

    protected abstract void Apply(double progress);

    private int Round(double running) => Duration > 0 ? (int)Math.Max(0, running / Duration) : 0;
}
