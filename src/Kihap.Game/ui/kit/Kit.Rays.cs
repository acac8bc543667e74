namespace Kihap.Game;

public static partial class Kit
{
    private const double RayTurnSeconds = 24;

    /// <summary>A slowly turning wheel of light around the middle of its parent.</summary>
    public static Sprite Rays(Color color, double scale)
    {
        var rays = new Node().Add(new Sprite { SpriteName = "glint_rays", Color = color }).Scaled(scale).FreeAt(0, 0);
        rays.Node.Add(new Turning(-360 / RayTurnSeconds));
        return rays;
    }

    private sealed class Turning(double degreesPerSecond) : Component
    {
        protected override void Update(double delta) => Node.Rotation = World.Time * degreesPerSecond % 360;
    }
}
