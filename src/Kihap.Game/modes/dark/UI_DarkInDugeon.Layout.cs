/*
 * Hands the shared Frame its backdrop and two cards: kills on the left, earnings on the right.
 * WriteTallies refills these labels after each kill or page, and ClearDark swells the ticket and
 * badge figures.
 */
using static Kihap.Game.ModeKit;

namespace Kihap.Game;

public sealed partial class UI_DarkInDugeon
{
    private Label lb_MaxKill = null!;
    private Label lb_CurKill = null!;
    private Label lb_Ticket = null!;
    private Label lb_Badge = null!;
    private Label lb_DarkPiece = null!;

    protected override IElement Layout() => Frame(
        Backdrop("veil_dark"),
        Column(4, lb_CurKill = Figure(size: 24), lb_MaxKill = Figure(size: 18).Tinted(Theme.Mist)),
        Column(
            0,
            Amount(Currency.DarkTicket, lb_Ticket = Figure(size: 20)),
            Amount(Currency.DarkBadge, lb_Badge = Figure(size: 20)),
            Amount(Currency.Page(DarkPages), lb_DarkPiece = Figure(size: 20))));
}
