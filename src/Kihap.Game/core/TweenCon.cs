namespace Kihap.Game;

/// <summary>Ready-made animations. Each begins with the next tween update; the pop, the rise and the flash run on real time.</summary>
public static class TweenCon
{
    private const double PopSeconds = 0.3;
    private const double PopScale = 1.2;

    /// <summary>0.06 of the interface's world unit of 640 pixels.</summary>
    private const double Rise = 38.4;

    /// <summary>Jumps to a scale and bounces back to its own size.</summary>
    public static void TweenScaleUpToDown(IElement gg, double val, Action? ac = null) => TweenScaleUpToDown(gg, val, PopSeconds, ac);

    public static void TweenScaleUpToDown(IElement gg, double val, double dur, Action? ac) =>
        Pop(gg.Node, val, dur).Eased(Ease.OutBounce).Unscaled().OnComplete(ac);

    /// <summary>Pops, then floats up a little.</summary>
    public static void TweenUp(IElement gg, double val, Action? ac = null) => gg.Sequence()
        .Then(Pop(gg.Node, PopScale, PopSeconds))
        .Then(gg.Node.TweenLocalMoveY(gg.Node.LocalPosition.Y + Rise, 0.8).Eased(Ease.InFlash))
        .Unscaled()
        .OnComplete(ac);

    /// <summary>Moves a bar and the slower one that trails it.</summary>
    public static void ToSliderTween(
        ProgressBar slider, ProgressBar followSlider, double endVal, double duration, double duration_2, Action? ac = null)
    {
        Slide(slider, endVal, duration).OnComplete(ac);
        Slide(followSlider, endVal, duration_2);
    }

    public static void ToSpriteSldierTween(Sprite slider, double endVal, double duration, Action? ac = null) =>
        slider.TweenValue(sprite => sprite.FillAmount, (sprite, fill) => sprite.FillAmount = fill, endVal, duration).OnComplete(ac);

    /// <summary>Swaps a text behind a dark flash.</summary>
    public static void TransitionTween(Sprite sprite, Label tx, string contents, Action? ac = null)
    {
        sprite.KillTweens();
        tx.Sequence()
            .Call(() => (sprite.Color, tx.Text) = (Color.Clear, contents))
            .Then(sprite.TweenColor(Color.Black, 0.5))
            .Then(Pop(tx.Node, PopScale, PopSeconds).Eased(Ease.OutBounce))
            .Then(sprite.TweenColor(Color.Clear, 0.3))
            .OnComplete(ac);
    }

    /// <summary>A white flash.</summary>
    public static void EnchantEff(Sprite sprite, Action? ac = null) => sprite.Sequence()
        .Call(() => sprite.Color = Color.Clear)
        .Then(sprite.TweenColor(Color.White, 1))
        .Then(sprite.TweenColor(Color.Clear, 0.1))
        .Eased(Ease.OutBounce)
        .Unscaled()
        .OnComplete(ac);

    /// <summary>Throws a node to a place, spinning ten times on the way.</summary>
    public static void DoMoveAndRotate(Node gg, Vec2 endPos, Action? action = null)
    {
        gg.TweenRotate(gg.Rotation + 3600, 0.7);
        gg.TweenMove(endPos, 0.7).Eased(Ease.Flash).OnComplete(() => gg.Rotation = 0).OnComplete(action);
    }

    public static void PauseAllTween() => World.Current.Tweens.Pause();

    public static void ResumTween() => World.Current.Tweens.Resume();

    public static void KillTween() => World.Current.Tweens.Kill();

    private static Tween Pop(Node node, double from, double seconds) =>
        node.TweenValue(_ => from, static (target, scale) => target.Scale = Vec2.One * scale, 1, seconds);

    private static Tween Slide(ProgressBar bar, double end, double seconds) =>
        bar.TweenValue(static target => target.Value, static (target, value) => target.Value = value, end, seconds);
}
