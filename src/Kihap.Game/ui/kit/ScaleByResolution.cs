namespace Kihap.Game;

/// <summary>Scales something drawn for a screen of 1:2 to the shape of this one.</summary>
public sealed class ScaleByResolution : Component
{
    protected override void OnCreate() => Node.Scale = Vec2.One * (2.0 * Screen.Width / Screen.Height);
}
