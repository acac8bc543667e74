/*
 * Joins the selected-item pane to a scrolling grid with one ClubItem row per category, for
 * whichever room the subclass names. WriteUI starts from the first item of the first category,
 * while ReSetUII redraws around the item already selected. Cells reach the pane through lfItem,
 * and the pane reaches back through ResetColum.
 */
namespace Kihap.Game;

/// <summary>The furniture of one club room: the room and the selected item, beside a row for each category.</summary>
public abstract class ClubScreen(int room) : UI_Content($"club_{room}")
{
    private Grid grid = null!;
    private ScrollView scroll = null!;

    public ClubLeftItem lfItem { get; private set; } = null!;

    public override void WriteUI()
    {
        // ReSetUII reads lfItem.Item, so the pane must be opened on an item of this room first.
        lfItem.Open(new FurnitureGroup(room, 0)[0]);
        ReSetUII();
        scroll.ScrollToStart();
    }

    public override void ReSetUII()
    {
        lfItem.SetButtons();
        ReSetUI(lfItem.Item);
    }

    public void ReSetUI(Furniture selected) =>
        grid.Fill<ClubItem>(FurnitureGroup.In(room).Count(), (row, category) => row.Open(new(room, category), selected));

    /// <summary>
    /// Rows are filled in category order, so the category serves as the row's index. Only the icons
    /// are redrawn; the selection stays.
    /// </summary>
    public void ResetColum(int category) => grid.Cells<ClubItem>().ElementAt(category).ResetItems();

    protected override IElement Layout() => Row(8, lfItem = Make<ClubLeftItem>().Wide(324), scroll = Scroll(grid = GridOf<ClubItem>()));
}

public sealed class UI_Club_0() : ClubScreen(0);

public sealed class UI_Club_1() : ClubScreen(1);
