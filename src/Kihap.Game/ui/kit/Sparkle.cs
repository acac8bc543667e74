namespace Kihap.Game;

/// <summary>The small celebration of something that has just grown.</summary>
public static class Sparkle
{
    private static readonly Emission[] Shower =
    [
        new("glint_ring") { Life = 0.35, Scale = 0.3, Growth = 2.6, Fade = (0, 0.8), Tints = [Theme.Yellow] },
        new("glint_star")
        {
            Count = 9, Life = (0.35, 0.6), Distance = 30, Speed = (260, 480), Drag = 5, Scale = (0.5, 0.9), Growth = 0.4,
            Spin = (-300, 300), Tints = [Theme.Yellow, Color.White, Theme.Orange],
        },
    ];

    /// <summary>Bounces the element and showers it with stars.</summary>
    public static void On(IElement element, double bounce = 1.15)
    {
        (element.Node.TryGet<ParticleSystem>() ?? element.Node.Add(new ParticleSystem(Shower) { PlaysWhenShown = false })).Play();
        element.KillTweens();
        TweenCon.TweenScaleUpToDown(element, bounce);
    }
}
