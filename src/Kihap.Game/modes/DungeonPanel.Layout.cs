namespace Kihap.Game;

public abstract partial class DungeonPanel
{
    // The left card ends short of the face on the enemy's HP bar.
    private const double LeftCardWidth = 156;
    private const double RightCardWidth = 164;
    private const double HpWidth = 200;

    protected Label lb_Title = null!;
    protected Label lb_Banner = null!;
    private Label lb_Timer = null!;
    private EnergyUi playEn = null!;
    private Node blinkObj = null!;

    /// <summary>What turns the battlefield into this mode's place. The scene hangs it between the background and the fighters.</summary>
    public Node backObj { get; private set; } = null!;

    /// <summary>The two cards in the top corners, the countdown between them, and the hero's HP under her feet.</summary>
    protected Node Frame(IElement scenery, IElement left, IElement right, double rightWidth = RightCardWidth)
    {
        backObj = Area(scenery).Named("Veil").Sized(Screen.Width, Bands.Field.Height)
            .FreeAt(Layers.FieldCentre.X, Layers.FieldCentre.Y).AtScreenScale().Hidden();
        return Area(
            // A long title takes a second line rather than shrink.
            Card(Column(4, lb_Title = Caption(size: 20, lines: 2).Tinted(Theme.Yellow), left), LeftCardWidth).At(Anchor.TopLeft, 8, -8),
            Card(right, rightWidth).At(Anchor.TopRight, -8, -8),
            Glass(Row(4, Picture(34, "icon_clock"), lb_Timer = Caption(size: 30).Named("Timer")))
                .Padded((12, 0)).Sized(168, 52).At(Anchor.Top, up: -42),
            (playEn = EnergyUi.Make(Damage.Player)).Sized(HpWidth, 28).At(Anchor.BottomLeft, Layers.HeroFeet.X - HpWidth / 2, 2),
            blinkObj = Area(Picture(0, "mode_ribbon"), lb_Banner = Caption(Texts.Common("clear"), 42).Wide(340).At(Anchor.Centre, up: 7))
                .Named("Banner").Sized(460, 100).At(Anchor.Centre, up: 40)).In(Bands.Field).Hidden();
    }

    protected void ShowBanner()
    {
        blinkObj.Active = true;
        blinkObj.Scaled(0.3).TweenScale(1, 0.3).Eased(Ease.OutBack);
    }

    protected override void OnBuilt()
    {
        Node.Order = Depth.Hud;
        Listen(Channel.Game, Listenr);
    }

    private static Plate Card(IElement content, double width) => Glass(content).Padded((6, 8)).Wide(width);
}
