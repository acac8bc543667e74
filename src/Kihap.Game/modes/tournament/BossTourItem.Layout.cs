/*
 * Builds a tournament row: the captain's picture, a title, and three views that share one area,
 * for a locked entry, one open to challenge and one already won. SetUI makes exactly one view
 * active, so each has its own labels and its own lock or button.
 */
using static Kihap.Game.ModeKit;

namespace Kihap.Game;

public sealed partial class BossTourItem
{
    /// <summary>
    /// Shared by the lock and both buttons, so the end of the row keeps its width when the view
    /// changes.
    /// </summary>
    private const double ButtonWidth = 168;
    private const double ButtonHeight = 72;

    private Sprite iconSpr = null!;
    private Label lb_Title = null!;
    private Node lockObj = null!;
    private Label lb_Lock = null!;
    private Node challObj = null!;
    private Label lb_Gold = null!;
    private Label lb_Scrolls = null!;
    private Node enObj = null!;
    private Label lb_Level = null!;
    private Label lb_Tickets = null!;
    private Label lb_Enchant = null!;
    private PayItem price = null!;
    /// <summary>
    /// Kept apart from enObj, the whole view around it, because SetEnchantData changes only the
    /// button's look at the top level.
    /// </summary>
    private FaceButton enchantButton = null!;
    private FaceButton challengeButton = null!;

    /// <summary>
    /// The title is placed beside the three views and not inside them, since it stays visible in
    /// each state.
    /// </summary>
    protected override IElement Layout() => Tile(Row(
        12,
        iconSpr = Picture(76),
        Area(
            (lb_Title = Heading()).Wide(360).At(Anchor.TopLeft, up: -2),
            lockObj = State(lb_Lock = Body(size: 20), Picture(48, "icon_lock").Wide(ButtonWidth)),
            challObj = State(
                Row(0, Amount(Currency.Gold, lb_Gold = Body(size: 21)).Wide(150), Amount(Currency.Scroll, lb_Scrolls = Body(size: 21))),
                (challengeButton = PushButton(Face.Yellow, ChallBossTour, Texts.Common("challenge"))).Sized(ButtonWidth, ButtonHeight)),
            enObj = State(
                Row(0, (lb_Level = Body(size: 21)).Wide(64), Amount(Currency.Ticket, lb_Tickets = Body(size: 21).Tinted(Theme.Gain))),
                (enchantButton = PushButton(Face.Red, ClickEnchant, lb_Enchant = Caption(size: 20), price = PayItem.Make(18)))
                    .Sized(ButtonWidth, ButtonHeight))))).High(92);

    /// <summary>One of the row's three views: a line under the title, and what stands at its end.</summary>
    private static Node State(IElement line, IElement end) => Row(8, Area(line).Padded(new Edges(0, 38, 0, 2)), end);
}
