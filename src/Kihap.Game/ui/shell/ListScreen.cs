namespace Kihap.Game;

/// <summary>A screen that is a scrolling list. To put more around it, override the layout and use <see cref="List"/>.</summary>
public abstract class ListScreen<TRow>(string screenKey, int columns = 1) : UI_Content(screenKey)
    where TRow : UI_Item, new()
{
    protected Grid grid = null!;
    protected ScrollView scroll = null!;

    protected abstract int RowCount { get; }

    public override void WriteUI()
    {
        ReSetUII();
        scroll.ScrollToStart();
    }

    public override void ReSetUII() => grid.Fill<TRow>(RowCount, OpenRow);

    protected virtual void OpenRow(TRow row, int index) => row.Open(index);

    protected ScrollView List() => scroll = Scroll(grid = GridOf<TRow>(columns));

    protected override IElement Layout() => List();
}
