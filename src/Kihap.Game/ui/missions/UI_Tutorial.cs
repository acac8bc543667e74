/*
 * Fills the grid afresh on each opening, one row for each entry of Save.tutoList with the entry's
 * index as its step number, and closes through UI_04_Manager so that the button sounds.
 */
namespace Kihap.Game;

/// <summary>The checklist of things that a new player should try.</summary>
public sealed class UI_Tutorial : Popup
{
    private Grid grid = null!;
    private ScrollView scrollView = null!;

    public override void Open()
    {
        base.Open();
        grid.Fill<TutoItem>(Save.tutoList.Count, (row, step) => row.Open(step));
        scrollView.ScrollToStart();
    }

    protected override IElement Layout() => Dialog(
        Caption(Texts.Common("tutorial")),
        () => UI.ui_04.CloseTuto(),
        scrollView = Scroll(grid = GridOf<TutoItem>()).High(720));
}
