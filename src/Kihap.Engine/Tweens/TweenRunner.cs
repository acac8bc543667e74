/*
 * Keeps the tweens that register here from their constructor and moves them on by scaled or real
 * time at each Step. Those that have ended or lost their target leave the list when a Step closes.
 * So do those nested in a sequence, which drives them itself; the controls pass over them too.
 */
namespace Kihap.Engine;

/// <summary>All running tweens of a world. Its controls act on one target's tweens, or on all when given none.</summary>
public sealed class TweenRunner
{
    private readonly List<Tween> tweens = [];

    public int Count => tweens.Count(IsRunning);

    public void Kill(Node? target = null) => ForEach(target, static tween => tween.Kill());

    public void Pause(Node? target = null) => ForEach(target, static tween => tween.IsPaused = true);

    public void Resume(Node? target = null) => ForEach(target, static tween => tween.IsPaused = false);

    public void Rewind(Node? target = null) => ForEach(target, static tween => tween.Rewind());

    internal void Add(Tween tween) => tweens.Add(tween);

    internal void Step(double delta, double unscaledDelta)
    {
        // A tween added by a callback inside this loop lies beyond count and waits for the next
        // Step.
        for (int i = 0, count = tweens.Count; i < count; i++)
        {
            var tween = tweens[i];
            double seconds = tween.IsUnscaled ? unscaledDelta : delta;
            if (seconds > 0 && !tween.IsPaused && IsRunning(tween))
            {
                tween.Advance(seconds);
            }
        }

        tweens.RemoveAll(static tween => !IsRunning(tween));
    }

    private static bool IsRunning(Tween tween) => tween.IsAlive && !tween.IsNested;

    /// <summary>
    /// Walks by index, since a foreach would throw if an action led to a new tween.
    /// </summary>
    private void ForEach(Node? target, Action<Tween> action)
    {
        for (int i = 0; i < tweens.Count; i++)
        {
            if (IsRunning(tweens[i]) && (target == null || tweens[i].Target == target))
            {
                action(tweens[i]);
            }
        }
    }
}
