namespace Kihap.Engine;

public sealed partial class Node
{
    /// <summary>Position in the parent's space; y points up.</summary>
    public Vec2 LocalPosition { get; set; }

    /// <summary>Local rotation in degrees, counter-clockwise.</summary>
    public double Rotation { get; set; }

    public Vec2 Scale { get; set; } = Vec2.One;

    /// <summary>
    /// The point of its box that stays put as it scales or turns: its centre unless told otherwise.
    /// Meant for the interface, where a box is measured in the units of positions.
    /// </summary>
    public Engine.Anchor Pivot { get; set; }

    /// <summary>Opacity, multiplied down the tree.</summary>
    public double Alpha { get; set; } = 1;

    /// <summary>Drawing and pressing order within a camera; higher is on top, ties go by tree order. Inherited when null.</summary>
    public int? Order { get; set; }

    /// <summary>Which camera draws the node. Inherited when null.</summary>
    public int? Layer { get; set; }

    /// <summary>Cuts everything under this node to its box, for drawing and for presses.</summary>
    public bool Clips { get; set; }

    public int EffectiveOrder => Order ?? Parent?.EffectiveOrder ?? 0;
    public int EffectiveLayer => Layer ?? Parent?.EffectiveLayer ?? 0;

    public Affine LocalMatrix => Pivot == default ? Affine.Place(LocalPosition, Rotation, Scale) : AboutPivot();
    public Affine WorldMatrix => Parent == null ? LocalMatrix : Parent.WorldMatrix * LocalMatrix;

    /// <summary>Position in the world.</summary>
    public Vec2 Position
    {
        get => Parent == null ? LocalPosition : Parent.WorldMatrix.Apply(LocalPosition);
        set => LocalPosition = Parent == null ? value : Parent.WorldMatrix.Inverse().Apply(value);
    }

    /// <summary>The node's box on the screen, in design pixels from the top left.</summary>
    public Rect ScreenBox => World.CameraOf(EffectiveLayer)?.ArtToScreen(WorldMatrix).Apply(Box) ?? default;

    internal Highlight Highlight { get; set; }

    private Affine AboutPivot()
    {
        var direction = Pivot.Direction();
        var pivot = new Vec2(direction.X * Size.X / 2, direction.Y * Size.Y / 2);
        return Affine.Place(LocalPosition + pivot, Rotation, Scale) * Affine.Translate(-pivot.X, -pivot.Y);
    }
}
