/*
 * Draws one row of the board from values handed to Open. Layout creates the sprite and labels that
 * Open fills, so it has to run first. Columns fixes the widths in one place, so that whatever is
 * built with it lines up.
 */
namespace Kihap.Game;

/// <summary>One player on the leaderboard.</summary>
public sealed class RangkingItem : View
{
    private const int Medals = 3;

    private Sprite rangkerIcon = null!;
    private Label lb_Rank = null!;
    private Label lb_Text = null!;
    private Label lb_Stage = null!;
    private Label lb_Lv = null!;

    /// <summary>
    /// Takes a ranking counted from 0, so 0 gives "rank_1".
    /// </summary>
    public static string MedalOf(int ranking) => $"rank_{ranking + 1}";

    public static string GetKvName(int myNum) => Cards.Icon(myNum);

    /// <summary>The columns that the rows, their header and the player's own line share.</summary>
    public static Node Columns(IElement rank, Label name, Label stage, Label level) =>
        Row(8, rank.Wide(88), name.Aligned(Anchor.Left), stage.Wide(96), level.Wide(96));

    /// <param name="ranking">Counted from 0.</param>
    public void Open(int ranking, string id, int stage, int charLv)
    {
        // Rankings 0 to 2 show a medal and hide the number; ranking 3 hides the medal and shows
        // "4". Both sides are set on every call, so a row can be filled again with another player.
        var hasMedal = ranking < Medals;
        (rangkerIcon.Node.Active, rangkerIcon.SpriteName) = (hasMedal, hasMedal ? MedalOf(ranking) : "");
        (lb_Rank.Node.Active, lb_Rank.Text) = (!hasMedal, $"{ranking + 1}");
        (lb_Text.Text, lb_Stage.Text, lb_Lv.Text) = (id, Lib.MakeCommaWithFigure(stage), Lib.MakeCommaWithFigure(charLv));
    }

    /// <summary>
    /// The medal and the number share the first cell, which works because Open leaves just one of
    /// them active.
    /// </summary>
    protected override IElement Layout() => Tile(Columns(
        Area(rangkerIcon = Picture(52), lb_Rank = Heading().Centred().Tinted(Theme.Muted)),
        lb_Text = Heading(),
        lb_Stage = Heading().Centred(),
        lb_Lv = Heading().Centred().Tinted(Theme.Muted))).High(64);
}
