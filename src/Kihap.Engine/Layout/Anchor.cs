namespace Kihap.Engine;

/// <summary>Where something sits in a space larger than itself.</summary>
public enum Anchor
{
    Centre,
    Left,
    Right,
    Top,
    Bottom,
    TopLeft,
    TopRight,
    BottomLeft,
    BottomRight,
}

public static class Anchoring
{
    /// <summary>-1, 0 or 1 on each axis; y points up.</summary>
    public static Vec2 Direction(this Anchor anchor) => new(
        anchor is Anchor.Left or Anchor.TopLeft or Anchor.BottomLeft ? -1 : anchor is Anchor.Right or Anchor.TopRight or Anchor.BottomRight ? 1 : 0,
        anchor is Anchor.Top or Anchor.TopLeft or Anchor.TopRight ? 1 : anchor is Anchor.Bottom or Anchor.BottomLeft or Anchor.BottomRight ? -1 : 0);

    /// <summary>The centre of something of <paramref name="size"/> anchored in <paramref name="space"/>.</summary>
    public static Vec2 CentreIn(this Anchor anchor, Rect space, Vec2 size)
    {
        var direction = anchor.Direction();
        var slack = (space.Size - size) / 2;
        return space.Centre + new Vec2(direction.X * slack.X, direction.Y * slack.Y);
    }
}
