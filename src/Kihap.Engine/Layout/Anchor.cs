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
    public static Vec2 Direction(this Anchor anchor) => anchor switch
    {
        Anchor.Left => new(-1, 0),
        Anchor.Right => new(1, 0),
        Anchor.Top => new(0, 1),
        Anchor.Bottom => new(0, -1),
        Anchor.TopLeft => new(-1, 1),
        Anchor.TopRight => new(1, 1),
        Anchor.BottomLeft => new(-1, -1),
        Anchor.BottomRight => new(1, -1),
        _ => Vec2.Zero,
    };

    /// <summary>The centre of something of <paramref name="size"/> anchored in <paramref name="space"/>.</summary>
    public static Vec2 CentreIn(this Anchor anchor, Rect space, Vec2 size)
    {
        var direction = anchor.Direction();
        var slack = (space.Size - size) / 2;
        return space.Centre + new Vec2(direction.X * slack.X, direction.Y * slack.Y);
    }
}
