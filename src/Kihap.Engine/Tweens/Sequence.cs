namespace Kihap.Engine;

/// <summary>Tweens, pauses and calls on one timeline. A long frame runs every step that it crosses, in order.</summary>
public sealed class Sequence(Node target) : Tween(target, 0, Ease.Linear)
{
    private readonly List<(double Start, Tween Step)> steps = [];

    /// <summary>Plays <paramref name="tween"/> after everything so far.</summary>
    public Sequence Then(Tween tween) => Insert(Duration, tween);

    /// <summary>Plays <paramref name="tween"/> together with the step added last.</summary>
    public Sequence With(Tween tween) => Insert(steps.Count == 0 ? 0 : steps[^1].Start, tween);

    public Sequence Call(Action action) => Then(new Sequence(Target).OnComplete(action));

    public Sequence Hold(double seconds)
    {
        Duration += seconds;
        return this;
    }

    internal override void Revive()
    {
        base.Revive();
        steps.ForEach(entry => entry.Step.Revive());
    }

    protected override void StartOver()
    {
        Apply(1);
        steps.ForEach(entry => entry.Step.Revive());
    }

    protected override void Apply(double progress)
    {
        double time = progress * Duration;
        foreach (var (start, step) in steps)
        {
            if (start <= time && IsAlive)
            {
                step.Seek(time - start);
            }
        }
    }

    private Sequence Insert(double start, Tween tween)
    {
        tween.IsNested = true;
        steps.Add((start, tween));
        Duration = Math.Max(Duration, start + tween.Length);
        return this;
    }
}
