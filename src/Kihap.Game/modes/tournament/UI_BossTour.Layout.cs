/*
 * Builds the upper part of the tournament screen, a banner with the prize panel over it, and puts
 * the list below. Prize creates the labels, the countdown and both claim buttons and keeps them in
 * fields, so the methods that write to them need Layout to have run first.
 */
namespace Kihap.Game;

public sealed partial class UI_BossTour
{
    private Label lb_Ticket = null!;
    private Countdown timer = null!;
    private FaceButton getButton = null!;
    private FaceButton adButton = null!;

    protected override IElement Layout() => Column(8, Area(Backdrop("banner_tour"), Prize()).High(112), List());

    private Node Prize()
    {
        var lb_Timer = Caption(size: 19).Aligned(Anchor.Left).Named("Timer");
        // The countdown is given the label that the column shows last, with its translated prefix.
        timer = new Countdown(lb_Timer, Texts.Common("spmoneytime") + ": ");
        return Row(
            8,
            Column(
                0,
                Caption(Texts.Common("spmoney"), 20).Aligned(Anchor.Left).Tinted(Theme.Yellow),
                ModeKit.Amount(Currency.Ticket, lb_Ticket = Caption(size: 26), 36),
                lb_Timer),
            (getButton = PushButton(Face.Grey, ClickGet, Texts.Common("get"))).Sized(128, 68),
            (adButton = PushButton(Face.Grey, ClickAdsGet, Row(4, Picture(36, "icon_ad"), Caption("x" + AdMultiplier).Hugging(60))))
                .Sized(116, 68)).Padded(new Edges(124, 0, 16, 0));
    }
}
