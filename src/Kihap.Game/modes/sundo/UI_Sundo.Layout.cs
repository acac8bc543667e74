/*
 * Builds the screen of the Master's Peak: a banner with the title and the reset countdown, beside
 * the boss's HP, the damage share, the rewards and the buttons. ReSetUII later fills the labels
 * and the gauge kept here, while Update drives the countdown. The fixed captions are read through
 * Say once, as the layout is built.
 */
using static Kihap.Game.ModeKit;

namespace Kihap.Game;

public sealed partial class UI_Sundo
{
    private Label lb_Title = null!;
    private Label lb_Scroll = null!;
    private Label lb_Suc = null!;
    private Label lb_Red = null!;
    private Label lb_Gold = null!;
    private Label lb_Gauge = null!;
    private Label lb_NorPer = null!;
    /// <summary>
    /// Takes the boss's remaining HP as a fraction, 1 when he is unhurt.
    /// </summary>
    private ProgressBar sldier = null!;
    private FaceButton challObj = null!;
    private Countdown timer = null!;

    /// <summary>The order of the screen's fixed captions in the language table.</summary>
    private enum Fixed
    {
        /// <summary>
        /// The values run from 0 and serve as indexes into the table, so moving or inserting a
        /// member shifts the captions after it. Hint, for example, is 2 and reads the third entry.
        /// </summary>
        BossHp,
        DamageShare,
        Hint,
        Rewards,
        Reset,
        Challenge,
    }

    /// <summary>
    /// The reset button shows ResetPrice, the same constant that ClickInit checks and pays, so the
    /// shown and the charged price change together.
    /// </summary>
    protected override IElement Layout() => Row(
        12,
        Banner().Wide(254),
        Column(
            8,
            Row(8, Heading(Say(Fixed.BossHp), 21), ScrollCount(lb_Scroll = Heading(size: 22))),
            Track(36, sldier = Bar(Theme.Red), lb_Gauge = Caption(size: 20)),
            Body(Say(Fixed.Hint), 18),
            Row(8, Body(Say(Fixed.DamageShare)), (lb_NorPer = Heading(size: 21)).Aligned(Anchor.Right).Wide(120)),
            Tile(Row(
                8,
                Column(
                    2,
                    lb_Suc = Body(),
                    Amount(Currency.RedBadge, lb_Red = Heading(size: 20), 30),
                    Amount(Currency.Gold, lb_Gold = Heading(size: 20), 30)),
                PushButton(Face.Blue, ClickRewards, Caption(Say(Fixed.Rewards), 19)).Wide(112))).Growing(),
            Row(
                8,
                PushButton(Face.Red, ClickInit, Caption(Say(Fixed.Reset), 20), PayItem.Of(ResetPrice, Currency.Gold)).High(76).Growing(2),
                (challObj = ScrollButton(Face.Yellow, GoToSundo, Say(Fixed.Challenge))).Growing(3))));

    private static string Say(Fixed caption) => Texts.At("sundo", "lblist", (int)caption);

    /// <summary>
    /// Also creates the countdown, which Update uses, so the layout has to be built before the
    /// first update with isTimeOn set.
    /// </summary>
    private Node Banner()
    {
        var lb_Timer = Figure(size: 18).Named("Timer");
        timer = new Countdown(lb_Timer, Texts.Common("initbtn") + " : ");
        return Area(
            Backdrop("banner_sundo"),
            Picture(236, "sundo_portrait").At(Anchor.Bottom, up: 44),
            (lb_Title = Caption(size: 26)).Wide(232).At(Anchor.Top, up: -12),
            Pill(lb_Timer).Padded((8, 0)).Sized(238, 34).At(Anchor.Bottom, up: 10));
    }
}
