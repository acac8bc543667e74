/*
 * Lays out the card of a tournament run: the gold and scrolls of a win, and a three-column grid
 * with a face for each target. Target fills faces and marks by target index, the same index that
 * Open and ClearIt use later.
 */
using static Kihap.Game.ModeKit;

namespace Kihap.Game;

public sealed partial class UI_DunBossTour
{
    // Leaves room for the exit button beside the card.
    private const double FacesWidth = 150;

    private readonly Sprite[] faces = new Sprite[TournamentEntry.Targets];
    private readonly Node[] marks = new Node[TournamentEntry.Targets];
    /// <summary>
    /// Shows the gold of the win, despite its name.
    /// </summary>
    private Label lb_Ticket = null!;
    private Label lb_Scroll = null!;

    protected override IElement Layout() => Frame(
        Backdrop("veil_tour"),
        Column(
            0,
            Figure(Texts.Get("sundo", "sucreward"), 18).Tinted(Theme.Mist),
            Amount(Currency.Gold, lb_Ticket = Figure(size: 20)),
            Amount(Currency.Scroll, lb_Scroll = Figure(size: 20))),
        Cells(columns: 3, gap: 4, [.. Enumerable.Range(0, TournamentEntry.Targets).Select(Target)]),
        FacesWidth);

    /// <summary>
    /// The mark is kept as one node, so switching it shows or hides the shade and the check
    /// together.
    /// </summary>
    private Node Target(int target) => Overlay(
        faces[target] = Picture(42),
        marks[target] = Backing(Theme.Well.WithAlpha(0.55), 8, Picture(34, "icon_check")).Named("Beaten").Node);
}
