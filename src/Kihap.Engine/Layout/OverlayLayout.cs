namespace Kihap.Engine;

/// <summary>Lays the children over one another, each at its anchor. It is as large as its largest child.</summary>
public sealed class OverlayLayout : ILayout
{
    private readonly bool measuresChildren;

    private OverlayLayout(bool measuresChildren) => this.measuresChildren = measuresChildren;

    public static OverlayLayout Wrapping { get; } = new(true);

    /// <summary>The same, but it takes the space it is offered whatever it holds.</summary>
    public static OverlayLayout Filling { get; } = new(false);

    public bool SkipsHiddenChildren => false;

    public Vec2 Measure(Node node)
    {
        var size = Vec2.Zero;
        for (int i = 0; measuresChildren && i < node.Children.Count; i++)
        {
            // Anchored children are ornaments: a badge on a corner does not decide the size.
            if (node.Children[i] is { IsFree: false, Anchor: null } child)
            {
                var wanted = child.Measure();
                size = new(Math.Max(size.X, wanted.X), Math.Max(size.Y, wanted.Y));
            }
        }

        return size;
    }

    public void Arrange(Node node, Rect space)
    {
        for (int i = 0; i < node.Children.Count; i++)
        {
            if (!node.Children[i].IsFree)
            {
                node.Children[i].PlaceIn(space);
            }
        }
    }
}
