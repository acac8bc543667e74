/*
 * Builds the enchant pop-up and hands its parts to the fields that the rest of the class fills in
 * and switches. Layout has to run before ResetUI, which writes to the labels, buttons, grid and
 * slider set here. The two hidden effects and the smoke wait for StartEff, which shows one effect
 * during the suspense and adds the smoke after a failure.
 */
namespace Kihap.Game;

public sealed partial class UI_EnchantPop
{
    /// <summary>
    /// The negative speed draws the sparks inwards: one starts 130 to 160 out and covers about 380
    /// × 0.34 = 129 in its life, so it dies near the centre. The last of the 26 sets off at 25 ×
    /// 0.026 = 0.65 and is gone by 0.99, just before StartEff hides the effect at SuspenseSeconds.
    /// </summary>
    private static readonly Emission Gathering = new("glint_spark")
    {
        Count = 26,
        Interval = 0.026,
        Life = 0.34,
        Distance = (130, 160),
        Speed = -380,
        Scale = (0.6, 1.1),
        Growth = 0.4,
        Fade = (0.3, 0.2),
        Tints = [Theme.Yellow, Theme.Orange, Color.White],
    };

    private static readonly Emission Glow = new("glint_glow") { Scale = 0.4, Growth = 4.5, Fade = (0.9, 0), Tints = [Theme.Yellow] };

    /// <summary>
    /// StartEff plays this by hand once a failure is revealed, so Anvil turns PlaysWhenShown off;
    /// otherwise it would puff as soon as the pop-up appeared.
    /// </summary>
    private static readonly Emission Smoke = new("glint_smoke")
    {
        Count = 9,
        Life = (0.5, 0.8),
        Distance = (10, 40),
        Speed = (120, 260),
        Drag = 4,
        Gravity = -160,
        Scale = (0.6, 1),
        Growth = 1.5,
        Spin = (-60, 60),
        Fade = (0, 0.6),
        Tints = [Theme.Mist, Theme.Muted],
    };

    private Label lb_Title = null!;
    private Label lb_Ratio = null!;
    private Label lb_Tickets = null!;
    private Label lb_AutoEnBtn = null!;
    private Label lb_SliderVal = null!;
    private Label lb_SucFail = null!;
    private PayItem price = null!;
    private CardTile kvIcon = null!;
    private Sprite bookIcon = null!;
    private Slider slider = null!;
    private Grid grid = null!;
    private Node sucEff = null!;
    private Node failEff = null!;
    private ParticleSystem smoke = null!;
    private FaceButton closeBtn = null!;
    private FaceButton enchantBtn = null!;
    private FaceButton autoEnBtn = null!;
    private FaceButton minusBtn = null!;
    private FaceButton plusBtn = null!;
    private FaceButton maxBtn = null!;

    /// <summary>
    /// With no close action on the dialog itself, leaving goes through the cancel button, whose
    /// CloseMine does nothing while an attempt is under way.
    /// </summary>
    protected override IElement Layout() => Dialog(
        lb_Title = Caption(),
        close: null,
        Backing(Theme.Night, 16, Row(8, Anvil(), Terms())).Padded((16, 8)),
        grid = GridOf<EnchantBookItem>(),
        BookQueue(),
        Row(
            8,
            closeBtn = PushButton(Face.Red, CloseMine, Texts.Common("cancel")).High(72),
            autoEnBtn = PushButton(Face.Blue, ClickAutoEnchant, lb_AutoEnBtn = Caption()).High(72),
            enchantBtn = PushButton(Face.Blue, ClickEnchant, Texts.Common("enchant")).High(72)));

    // Both effects gather alike; only the glow of a failure never catches.
    private Node Anvil() => Overlay(
        kvIcon = CardTile.Make(208),
        sucEff = Effect(Glow, Gathering).Hidden().Node,
        failEff = Effect(Glow with { Growth = 3, Fade = (0.6, 0.3) }, Gathering).Hidden().Node,
        smoke = new Node().Add(new ParticleSystem(Smoke) { PlaysWhenShown = false }),
        lb_SucFail = Caption(size: 44).Wide(208).Hidden());

    private Node Terms() => Column(
        12,
        lb_Ratio = Figure(size: 28).Tinted(Theme.Yellow),
        Pill(price = PayItem.Make(28, 180)).Sized(260, 56),
        lb_Tickets = Figure(size: 20).Tinted(Theme.Mist)).Growing();

    /// <summary>
    /// The bar is made first because the track draws it and the slider drives it. SliderChange
    /// turns the position into a count by truncating: halfway along with 7 books queues 3.
    /// </summary>
    private Node BookQueue()
    {
        var bar = Bar(Theme.Green);
        var track = Area(Track(36, bar, lb_SliderVal = Caption())).High(TouchSize).Named(nameof(SliderChange));
        slider = track.Add(new Slider(bar));
        slider.Changed += SliderChange;
        return Row(
            8,
            bookIcon = Picture(56),
            minusBtn = IconButton("icon_left", SliderMinus, size: TouchSize),
            track,
            plusBtn = IconButton("icon_right", SliderPlus, size: TouchSize),
            maxBtn = PushButton(Face.Yellow, ClickMax, "MAX").Wide(96));
    }
}
