namespace Kihap.Engine;

/// <summary>Lays its shown children out in equal columns, left to right and top down, and makes them from a template.</summary>
public sealed class Grid : Component, ILayout
{
    public int Columns { get; set; } = 1;
    public double Gap { get; set; }

    /// <summary>Builds one cell, which must have or measure a height.</summary>
    public Func<Node>? Template { get; init; }

    /// <summary>Whether a last row that is not full is centred.</summary>
    public bool CentresLastRow { get; set; }

    bool ILayout.SkipsHiddenChildren => true;

    /// <summary>Makes the grid exactly <paramref name="count"/> cells long, reusing those it has, and opens each.</summary>
    public void Fill<T>(int count, Action<T, int> open)
        where T : Component
    {
        while (Node.Children.Count > count)
        {
            Node.Children[^1].Destroy();
        }

        for (int i = 0; i < count; i++)
        {
            var cell = i < Node.Children.Count ? Node.Children[i] : Node.AddChild(Node.Build(Template!));
            cell.Active = true;
            open(cell.Get<T>(), i);
        }
    }

    /// <summary>The cells' components, in order.</summary>
    public IEnumerable<T> Cells<T>()
        where T : Component => Node.Children.Select(cell => cell.Get<T>());

    Vec2 ILayout.Measure(Node node) => new(0, Math.Max(1, Rows(node).Sum(row => Height(row) + Gap) - Gap));

    void ILayout.Arrange(Node node, Rect space)
    {
        double pitch = (space.Width + Gap) / Columns;
        double top = space.MaxY;
        foreach (var row in Rows(node))
        {
            double height = Height(row);
            double left = space.MinX + (CentresLastRow ? (Columns - row.Length) * pitch / 2 : 0);
            foreach (var cell in row)
            {
                cell.PlaceIn(new(left, top - height, left + pitch - Gap, top));
                left += pitch;
            }

            top -= height + Gap;
        }
    }

    private static double Height(Node[] row) => row.Max(cell => cell.Measure().Y);

    private IEnumerable<Node[]> Rows(Node node) => node.Children.Where(cell => cell is { Active: true, IsFree: false }).Chunk(Columns);
}
