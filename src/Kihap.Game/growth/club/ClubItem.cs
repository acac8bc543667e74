namespace Kihap.Game;

/// <summary>A category of furniture, its items side by side from plain to grand.</summary>
public sealed class ClubItem : View
{
    private Grid grid = null!;

    public void Open(FurnitureGroup group, Furniture selected)
    {
        grid.Columns = group.Records.Count;
        grid.Fill<ClubSubItem>(group.Records.Count, (cell, grade) => cell.Open(group[grade], group[grade] == selected));
    }

    public void ResetItems()
    {
        foreach (var cell in grid.Cells<ClubSubItem>())
        {
            cell.SetUI();
        }
    }

    protected override IElement Layout() => Tile(grid = GridOf<ClubSubItem>(gap: 2)).Padded((4, 10));
}
