namespace Kihap.Game;

/// <summary>A background tile. When it touches the bar that stands off to the left, it leapfrogs its partner.</summary>
public sealed class TeleportBg(Trigger box) : Component
{
    public const string BarTag = "teleportbar";

    protected override void OnCreate() => box.Entered += Leap;

    private void Leap(Trigger other)
    {
        if (other.Tag == BarTag)
        {
            Node.LocalPosition += new Vec2(2 * box.Size.X, 0);
            box.Teleported();
        }
    }
}
