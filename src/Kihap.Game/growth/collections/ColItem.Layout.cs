/*
 * Builds a collectible's tile, picture and level bar beside title and bonus. SetUI fills it, and
 * hides the bar with its whole track while the entry is not owned.
 */
namespace Kihap.Game;

public sealed partial class ColItem
{
    private Sprite icon = null!;
    private Node levelTrack = null!;
    private ProgressBar levelBar = null!;
    private Label lb_Title = null!;
    private Label lb_con = null!;

    protected override IElement Layout() => Tile(Row(
        8,
        Column(
            4,
            Backing(Theme.Cream, 14, icon = Picture(80)).Sized(88),
            levelTrack = Track(16, levelBar = Bar(Theme.Orange)).Node).Wide(88),
        Column(2, lb_Title = Heading(size: 19, lines: 2), lb_con = Body(size: 18, lines: 2)))).Padded(8).High(128);
}
