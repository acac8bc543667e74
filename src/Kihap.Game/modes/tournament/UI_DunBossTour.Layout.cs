using static Kihap.Game.ModeKit;

namespace Kihap.Game;

public sealed partial class UI_DunBossTour
{
    private readonly Sprite[] faces = new Sprite[TournamentEntry.Targets];
    private readonly Node[] marks = new Node[TournamentEntry.Targets];
    private Label lb_Ticket = null!;
    private Label lb_Scroll = null!;

    protected override IElement Layout() => Frame(
        Backdrop("veil_tour"),
        Column(
            0,
            Figure(Texts.Get("sundo", "sucreward"), 18).Tinted(Theme.Mist),
            Amount(Currency.Gold, lb_Ticket = Figure(size: 20)),
            Amount(Currency.Scroll, lb_Scroll = Figure(size: 20))),
        Cells(columns: 3, gap: 4, [.. Enumerable.Range(0, TournamentEntry.Targets).Select(Target)]));

    private Node Target(int target) => Overlay(
        faces[target] = Picture(46),
        marks[target] = Backing(Theme.Well.WithAlpha(0.55), 8, Picture(34, "icon_check")).Named("Beaten").Node);
}
