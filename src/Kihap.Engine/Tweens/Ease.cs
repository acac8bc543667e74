namespace Kihap.Engine;

public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    InOutSine,
    OutCubic,
    OutCirc,
    InBack,
    OutBack,
    InBounce,
    OutBounce,

    /// <summary>A dart at even speed that arrives early and holds.</summary>
    Flash,

    /// <summary>A dart that gathers speed, arrives early and holds.</summary>
    InFlash,
}

public static class Easing
{
    private const double Overshoot = 1.70158;
    private const double FlashArrival = 0.85;

    /// <summary>Maps progress from 0 to 1 onto the curve, which starts at 0 and ends at 1.</summary>
    public static double At(this Ease ease, double t) => t <= 0 ? 0 : t >= 1 ? 1 : ease switch
    {
        Ease.InQuad => t * t,
        Ease.OutQuad => t * (2 - t),
        Ease.InOutQuad => t < 0.5 ? 2 * t * t : 1 - 2 * (1 - t) * (1 - t),
        Ease.InOutSine => (1 - Math.Cos(Math.PI * t)) / 2,
        Ease.OutCubic => 1 - (1 - t) * (1 - t) * (1 - t),
        Ease.OutCirc => Math.Sqrt(t * (2 - t)),
        Ease.InBack => t * t * ((Overshoot + 1) * t - Overshoot),
        Ease.OutBack => 1 - Ease.InBack.At(1 - t),
        Ease.InBounce => 1 - Bounce(1 - t),
        Ease.OutBounce => Bounce(t),
        Ease.Flash => Math.Min(1, t / FlashArrival),
        Ease.InFlash => Ease.InQuad.At(t / FlashArrival),
        _ => t,
    };

    // A fall and three ever smaller hops, each an arc of the same parabola.
    private static double Bounce(double t)
    {
        double x = t * 2.75;
        var (apex, depth) = x < 1 ? (0, 1) : x < 2 ? (1.5, 0.25) : x < 2.5 ? (2.25, 0.0625) : (2.625, 0.015625);
        return (x - apex) * (x - apex) + 1 - depth;
    }
}
