namespace Kihap.Engine;

/// <summary>
/// A row or a column of the shown children. Those that grow, or ask for no size, share what the others leave;
/// when none does, the whole sits at <see cref="Justify"/>.
/// </summary>
public sealed class StackLayout(bool isRow, double gap) : ILayout
{
    public Anchor Justify { get; set; }
    public bool SkipsHiddenChildren => true;

    public Vec2 Measure(Node node)
    {
        var (length, shares, breadth) = Survey(node);
        length = shares > 0 ? 0 : length;
        return isRow ? new(length, breadth) : new(breadth, length);
    }

    public void Arrange(Node node, Rect space)
    {
        var (length, shares, _) = Survey(node);
        double spare = Along(space.Size) - length;
        double lean = isRow ? Justify.Direction().X : -Justify.Direction().Y;
        double at = shares > 0 ? 0 : spare * (lean + 1) / 2;
        for (int i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i] is { Active: true, IsFree: false } child)
            {
                double wanted = Along(child.Measure());
                double share = Share(child, wanted);
                double extent = share > 0 ? Math.Max(0, spare) * share / shares : wanted;
                child.PlaceIn(isRow
                    ? space with { MinX = space.MinX + at, MaxX = space.MinX + at + extent }
                    : space with { MinY = space.MaxY - at - extent, MaxY = space.MaxY - at });
                at += extent + gap;
            }
        }
    }

    private static double Share(Node child, double wanted) => child.Grow > 0 ? child.Grow : wanted > 0 ? 0 : 1;

    private double Along(Vec2 size) => isRow ? size.X : size.Y;

    /// <summary>The length that is spoken for, the shares in the rest, and the breadth (0 if a child would fill any).</summary>
    private (double Length, double Shares, double Breadth) Survey(Node node)
    {
        var (length, shares, breadth, fillsAcross) = (-gap, 0.0, 0.0, false);
        for (int i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i] is { Active: true, IsFree: false } child)
            {
                var wanted = child.Measure();
                double share = Share(child, Along(wanted));
                double across = isRow ? wanted.Y : wanted.X;
                length += gap + (share > 0 ? 0 : Along(wanted));
                shares += share;
                breadth = Math.Max(breadth, across);
                fillsAcross |= across == 0;
            }
        }

        // Text sets the height of a row but never the width of a column.
        return (Math.Max(0, length), shares, fillsAcross && !isRow ? 0 : breadth);
    }
}
