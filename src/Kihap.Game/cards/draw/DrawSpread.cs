namespace Kihap.Game;

/// <summary>The tiles of a card draw, laid out to fill the screen: the fewer there are, the larger.</summary>
public sealed class DrawSpread : View
{
    private static readonly Pattern[] Patterns =
    [
        new(Rows: [2, 3], TileSize: 228, Gap: 24, ShowsNames: true),
        new(Rows: [3, 4, 3], TileSize: 176, Gap: 24, ShowsNames: true),
        new(Rows: [5, 5, 5, 5, 5, 5], TileSize: 140, Gap: 6, ShowsNames: false),
    ];

    public void DisableGrid()
    {
        while (myObj.Children.Count > 0)
        {
            myObj.Children[^1].Destroy();
        }
    }

    /// <summary>Lays out tiles that show nothing until they are opened.</summary>
    public GachaItem[] Deal(int count)
    {
        var pattern = Patterns.First(candidate => count <= candidate.Rows.Sum());
        GachaItem[] tiles = [.. Enumerable.Range(0, count).Select(_ => GachaItem.Make(pattern.TileSize, pattern.ShowsNames))];
        var rows = myObj.AddChild(Column(pattern.Gap));
        int dealt = 0;
        foreach (int length in pattern.Rows.TakeWhile(_ => dealt < count))
        {
            rows.AddChild(Row(0, [.. tiles.Skip(dealt).Take(length)]));
            dealt += length;
        }

        return tiles;
    }

    protected override IElement Layout() => Overlay();

    private sealed record Pattern(int[] Rows, double TileSize, double Gap, bool ShowsNames);
}
