namespace Kihap.Engine;

// On each axis a node has the size that it was given, else the size of its content, else it fills the space it is offered.
public sealed partial class Node
{
    private bool layoutStale;
    private bool layoutQueued;

    /// <summary>The node's box in art pixels, centred on its position. A parent's layout sets it.</summary>
    public Vec2 Size { get; private set; }

    public Rect Box => Rect.Around(default, Size);

    /// <summary>The size asked for; 0 leaves an axis to the layout.</summary>
    public Vec2 FixedSize
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                Size = new(value.X > 0 ? value.X : Size.X, value.Y > 0 ? value.Y : Size.Y);
                InvalidateLayout();
                Parent?.InvalidateLayout();
            }
        }
    }

    /// <summary>Arranges the children. Without one they stay where they are put.</summary>
    public ILayout? Layout
    {
        get;
        set
        {
            field = value;
            InvalidateLayout();
        }
    }

    public Edges Padding { get; set; }

    /// <summary>Its share of the space left over in a row or column.</summary>
    public double Grow { get; set; }

    /// <summary>Its place in the space that the parent's layout offers. With none, a node of no fixed size is stretched.</summary>
    public Anchor? Anchor { get; set; }

    /// <summary>Added to the place that the layout gives.</summary>
    public Vec2 Nudge { get; set; }

    /// <summary>The parent's layout neither measures nor moves this node: for things that a tween or code places.</summary>
    public bool IsFree { get; set; }

    private bool SizeConcernsParent => !IsFree && Parent?.Layout != null && FixedSize is not { X: > 0, Y: > 0 };

    public Vec2 Measure()
    {
        if (Layout == null || FixedSize is { X: > 0, Y: > 0 })
        {
            return FixedSize;
        }

        var content = Layout.Measure(this);
        return new(
            FixedSize.X > 0 ? FixedSize.X : content.X > 0 ? content.X + Padding.Total.X : 0,
            FixedSize.Y > 0 ? FixedSize.Y : content.Y > 0 ? content.Y + Padding.Total.Y : 0);
    }

    /// <summary>Called by the parent's layout: takes a size and a position in <paramref name="space"/>.</summary>
    public void PlaceIn(Rect space)
    {
        var wanted = Anchor == null ? FixedSize : Measure();
        var size = new Vec2(wanted.X > 0 ? wanted.X : space.Width, wanted.Y > 0 ? wanted.Y : space.Height);
        LocalPosition = (Anchor ?? default).CentreIn(space, size) + Nudge;
        Resize(size);
    }

    /// <summary>Has the layout run again before the frame is drawn.</summary>
    public void InvalidateLayout()
    {
        if (Layout != null && !layoutQueued)
        {
            (layoutStale, layoutQueued) = (true, true);
            World.Layouts.Add(this);
        }
    }

    /// <summary>Runs every pending layout now, for code that needs a size or a position at once.</summary>
    public void UpdateLayout() => World.Layouts.Flush();

    /// <summary>Passes the need for a layout up, as far as this node's size matters.</summary>
    internal void InvalidateParentIfConcerned()
    {
        if (SizeConcernsParent)
        {
            Parent!.InvalidateLayout();
        }
    }

    internal void RunLayout()
    {
        layoutQueued = false;
        if (layoutStale && !SizeConcernsParent)
        {
            Resize(Measure());
        }
    }

    private void Resize(Vec2 size)
    {
        if (size != Size || layoutStale)
        {
            Size = size;
            layoutStale = false;
            Layout?.Arrange(this, Padding.Inside(Box));
        }
    }

    private void OnChildToggled(Node child)
    {
        if (Layout is { SkipsHiddenChildren: true } && !child.IsFree)
        {
            InvalidateLayout();
        }
    }
}
