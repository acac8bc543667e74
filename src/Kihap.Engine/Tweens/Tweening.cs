/*
 * Builds tweens from a pair of delegates, one that reads a property and one that writes it.
 * Numbers go through TweenValue and vectors through Vector, and both end in a ValueTween. Its
 * constructor registers it with the world's runner, so the caller need not start or keep it. The
 * starting value is read when the tween first runs, after any delay, not when the method is
 * called.
 */
namespace Kihap.Engine;

/// <summary>Starts tweens. Each eases out (quadratic) unless told otherwise, and has the node as its target.</summary>
public static class Tweening
{
    public static Sequence Sequence(this IElement target) => new(target.Node);

    /// <summary>
    /// Completion actions do not run. A step on this node that sits inside another node's sequence
    /// goes on, because the runner does not reach nested tweens.
    /// </summary>
    public static void KillTweens(this IElement target) => target.Node.World.Tweens.Kill(target.Node);

    /// <summary>Any number of <paramref name="subject"/>: <c>bar.TweenValue(b => b.Value, (b, v) => b.Value = v, 1, 0.3)</c>.</summary>
    public static Tween TweenValue<T>(this T subject, Func<T, double> read, Action<T, double> write, double end, double seconds)
        where T : IElement => new ValueTween<T, double>(subject, read, write, static (a, b, t) => a + (b - a) * t, end, seconds);

    public static Tween TweenMove(this Node node, Vec2 end, double seconds) =>
        Vector(node, n => n.Position, (n, v) => n.Position = v, end, seconds);

    /// <summary>
    /// Reads the position afresh at each write and replaces only Y, so something else may move X
    /// meanwhile.
    /// </summary>
    public static Tween TweenMoveY(this Node node, double end, double seconds) =>
        node.TweenValue(n => n.Position.Y, (n, y) => n.Position = n.Position with { Y = y }, end, seconds);

    public static Tween TweenLocalMove(this Node node, Vec2 end, double seconds) =>
        Vector(node, n => n.LocalPosition, (n, v) => n.LocalPosition = v, end, seconds);

    /// <summary>
    /// Can run beside TweenLocalMoveY on the same node, as each keeps the other's coordinate;
    /// TweenLocalMove would overwrite both.
    /// </summary>
    public static Tween TweenLocalMoveX(this Node node, double end, double seconds) =>
        node.TweenValue(n => n.LocalPosition.X, (n, x) => n.LocalPosition = n.LocalPosition with { X = x }, end, seconds);

    public static Tween TweenLocalMoveY(this Node node, double end, double seconds) =>
        node.TweenValue(n => n.LocalPosition.Y, (n, y) => n.LocalPosition = n.LocalPosition with { Y = y }, end, seconds);

    /// <summary>
    /// Both axes end at the same scale, whatever they start from: (1, 2) with an end of 3 arrives
    /// at (3, 3).
    /// </summary>
    public static Tween TweenScale(this Node node, double end, double seconds) => node.TweenScale(Vec2.One * end, seconds);

    public static Tween TweenScale(this Node node, Vec2 end, double seconds) =>
        Vector(node, n => n.Scale, (n, v) => n.Scale = v, end, seconds);

    /// <summary>Turns to <paramref name="degrees"/> as given, so more than a full turn if need be.</summary>
    public static Tween TweenRotate(this Node node, double degrees, double seconds) =>
        node.TweenValue(n => n.Rotation, (n, v) => n.Rotation = v, degrees, seconds);

    /// <summary>Fades the node with everything under it.</summary>
    public static Tween TweenAlpha(this Node node, double end, double seconds) =>
        node.TweenValue(n => n.Alpha, (n, v) => n.Alpha = v, end, seconds);

    /// <summary>
    /// Writes the whole colour, alpha included, so with a TweenFade on the same visual the one that
    /// runs later in a frame decides the alpha.
    /// </summary>
    public static Tween TweenColor(this Visual visual, Color end, double seconds) =>
        new ValueTween<Visual, Color>(visual, v => v.Color, (v, c) => v.Color = c, Color.Lerp, end, seconds);

    /// <summary>Fades this one visual's colour.</summary>
    public static Tween TweenFade(this Visual visual, double alpha, double seconds) =>
        visual.TweenValue(v => v.Color.A, (v, a) => v.Color = v.Color.WithAlpha(a), alpha, seconds);

    private static ValueTween<Node, Vec2> Vector(Node node, Func<Node, Vec2> read, Action<Node, Vec2> write, Vec2 end, double seconds) =>
        new(node, read, write, Vec2.Lerp, end, seconds);
}
