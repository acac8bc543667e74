namespace Kihap.Engine;

/// <summary>Shows the nodes of one layer. Higher layers are drawn over lower ones and take presses first.</summary>
public sealed class Camera : Component
{
    public int Layer { get; init; }

    /// <summary>Screen pixels per world unit.</summary>
    public double PixelsPerUnit { get; init; } = 1;

    /// <summary>
    /// Local units per art pixel: 1 where positions are pixels, 1 / <see cref="PixelsPerUnit"/> where they are world units.
    /// </summary>
    public double ArtUnit { get; init; } = 1;

    /// <summary>The screen point at which the camera's own position appears.</summary>
    public Vec2 Origin { get; init; } = Screen.Box.Centre;

    public Rect Viewport { get; init; } = Screen.Box;

    internal Affine View
    {
        get
        {
            var position = Node.Position;
            return new(PixelsPerUnit, 0, 0, -PixelsPerUnit, Origin.X - position.X * PixelsPerUnit, Origin.Y + position.Y * PixelsPerUnit);
        }
    }

    public Vec2 WorldToScreen(Vec2 point) => View.Apply(point);

    public Vec2 ScreenToWorld(Vec2 point) => View.Inverse().Apply(point);

    internal Affine ArtToScreen(in Affine world) => View * world * Affine.Scale(ArtUnit, ArtUnit);

    protected override void OnEnable() => World.Cameras.Add(this);

    protected override void OnDisable() => World.Cameras.Remove(this);
}
