/*
 * Builds the title scene and its animations. Make creates the manager, lets Layout fill its
 * fields, and then adds the manager to the finished canvas, so the fields are set before it joins
 * the scene. Pictures and button texts start empty and are filled by SetTitleSpr once the language
 * is known.
 */
namespace Kihap.Game;

public sealed partial class StartManager
{
    public NickInputCon nickInputcon = null!;
    public UI_MainConPop mainConPop = null!;
    public UI_MainRanking ui_MainRanking = null!;

    private static readonly Emission Petals = new("swish_petal")
    {
        Count = Emission.Endless,
        Interval = 0.3,
        Life = 9,
        Direction = (-75, -25),
        Distance = (0, 280),
        Speed = (130, 200),
        Scale = (0.6, 1.1),
        Spin = (-90, 90),
        Tumble = (60, 200),
    };

    private Sprite picture = null!;
    private Sprite logo = null!;
    private Spinner spinner = null!;
    private FaceButton startButton = null!;
    private Label lb_Start = null!;
    private Label lb_Terms = null!;
    /// <summary>
    /// The node of the terms button. It starts hidden, and SetTitleSpr shows it only in Korean with
    /// a terms page set.
    /// </summary>
    private Node eyongObj = null!;

    public static StartManager Make()
    {
        var title = new StartManager();
        return title.Layout().Add(title);
    }

    protected override void OnStart()
    {
        // The logo shrinks into place from 1.6 times its size in half a second, while a separate
        // tween sways it without end.
        logo.Node.Scaled(1.6).TweenScale(1, 0.5).Eased(Ease.OutBack);
        logo.Node.TweenRotate(1.5, 1.8).Eased(Ease.InOutSine).Looped(LoopKind.BackAndForth);
    }

    private Node Layout() => Layers.Canvas(
        picture = Backdrop(),
        new Node().FreeAt(-500, 900).Add(new ParticleSystem(Petals)),
        logo = Picture(0).Sized(620, 304).At(Anchor.Top, up: -88),
        ui_MainRanking = View.Make<UI_MainRanking>(),
        startButton = PushButton(Face.Grey, StartGame, lb_Start = Caption(size: 40)).Sized(360, 96).At(Anchor.Bottom, up: 56),
        spinner = View.Make<Spinner>().At(Anchor.Bottom, right: 248, up: 64).Sized(80),
        eyongObj = PushButton(Face.Night, ClickEyong, lb_Terms = Caption(size: 19)).Wide(144).At(Anchor.TopRight, -12, -12).Hidden().Node,
        Caption($"v{World.Current.Device.AppVersion}", 18).Aligned(Anchor.Right).Wide(144).At(Anchor.BottomRight, -16, 12),
        nickInputcon = View.Make<NickInputCon>(),
        mainConPop = View.Make<UI_MainConPop>());

    /// <summary>
    /// Called by StopLoading when the wait is over. The colour and the pulse are only a sign:
    /// StartGame itself checks whether the sign-in succeeded. The old tween is stopped and the
    /// scale put back to 1, so a second call does not stack pulses.
    /// </summary>
    private void OfferStart()
    {
        startButton.Look = Face.Yellow;
        startButton.KillTweens();
        startButton.Node.Scaled(1).TweenScale(1.05, 0.6).Eased(Ease.InOutSine).Looped(LoopKind.BackAndForth);
    }
}
