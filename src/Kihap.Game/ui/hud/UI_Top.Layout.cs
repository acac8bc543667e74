/*
 * Builds the heads-up display and fills the fields through which the other parts of UI_Top update
 * it. Layout places the pieces in two bands, the battlefield and the balances, and the small
 * builders below it make the buttons, bars and counters. What shows depends on the state: the boss
 * gauge shares its strip with the fight's timer and exit button, which start hidden.
 */
namespace Kihap.Game;

// Controls keep to the sky and the corners, so that the fighters stay in clear view.
public sealed partial class UI_Top
{
    private const double ButtonSize = 68;
    /// <summary>
    /// Shared by the stage title, the boss gauge, the fight controls and the buff bar, so a change
    /// here moves them all.
    /// </summary>
    private const double StripWidth = 392;

    // The quest panel ends short of the hero, so that her highest jumps pass beside it; a long quest takes two lines.
    private const double QuestWidth = 188;

    /// <summary>
    /// These fields are null until Layout has run, because it and its builders assign them while
    /// they create the controls.
    /// </summary>
    public Label lb_Stage = null!;
    public UI_EnergyCon energyCon = null!;
    public UI_CoolTimeCon ui_Coolcon = null!;

    /// <summary>The boss gauge with its button.</summary>
    public Node bossSlider = null!;

    /// <summary>The side buttons and the quest panel.</summary>
    public Node norObj = null!;

    /// <summary>
    /// Shown and hidden together with timerObj by ShowFightControls.
    /// </summary>
    public Node exitObj = null!;

    private Label lb_Gold = null!;
    private Label lb_Badge = null!;
    private Label lb_Ticket = null!;
    private Label lb_BossGauge = null!;
    private ProgressBar bossBar = null!;
    private FaceButton bossButton = null!;
    private FaceButton stageButton = null!;
    private Node readyObj = null!;
    private Node timerObj = null!;
    private ProgressBar timerBar = null!;
    private Label lb_Timer = null!;
    private Node failObj = null!;
    private Sprite resultRibbon = null!;
    private Label lb_Result = null!;
    private Label lb_QuestTitle = null!;
    private Label lb_QuestReward = null!;
    private ProgressBar questBar = null!;
    private Node questReadyObj = null!;
    private CoolTimeItem goldCool = null!;
    private CoolTimeItem kvCool = null!;
    private Node mailNewIcon = null!;
    private Node missionsDot = null!;
    private Node tutorialDot = null!;
    private Node tutorialButton = null!;

    /// <summary>In the order of the text list "top".</summary>
    private enum Control
    {
        /// <summary>
        /// The numbers run from 0 without gaps, and CaptionOf uses them as indexes. A control put
        /// in the middle needs its text at the same place in the list.
        /// </summary>
        Missions,
        Mail,
        Statistics,
        Tutorial,
        Stage,
        Ranking,
        FreeGold,
        FreeDraw,
        Boss,
        Exit,
    }

    /// <summary>
    /// The three strip rows lie at the same spot, so the gauge must be hidden while the timer and
    /// exit button are shown.
    /// </summary>
    protected override IElement Layout() => Area(
        Area(
            lb_Stage = Caption(size: 26).Wide(StripWidth + 16).At(Anchor.Top, up: -4).Named("StageTitle"),
            bossSlider = InStrip(Gauge()),
            timerObj = InStrip(Timer()).Hidden(),
            exitObj = InStrip(Row(0, Spacer(), StripButton(Face.Blue, ExitClick, Control.Exit))).Hidden(),
            energyCon = Make<UI_EnergyCon>().Sized(320, 48).At(Anchor.Top, up: -92),
            norObj = Area(LeftButtons(), RightButtons(), QuestPanel()),
            ui_Coolcon = Make<UI_CoolTimeCon>().Sized(StripWidth, UI_BuffItem.Side).At(Anchor.TopLeft, 8, -246),
            failObj = Banner().Hidden()).In(Bands.Field),
        Balances().In(Bands.Balances));

    /// <summary>
    /// Boss is 8, so it takes the ninth text of the section.
    /// </summary>
    private static string CaptionOf(Control control) => Texts.Section("top")[(int)control].Text;

    private static Node InStrip(Node row) => row.Sized(StripWidth, TouchSize).At(Anchor.Top, up: -38);

    private static FaceButton StripButton(string face, Action onClick, Control control) =>
        PushButton(face, onClick, CaptionOf(control)).Wide(96);

    private static FaceButton SideButton(string icon, Control control, Action onClick)
    {
        // Kept in a variable because the button needs the same picture twice: as its icon and as
        // its child.
        var picture = Picture(46, icon);
        return PushButton(Face.Night, onClick).Sized(ButtonSize).Named(control.ToString()).WithIcon(picture).Holding(
            picture.At(Anchor.Top, up: -4),
            Caption(CaptionOf(control), 18).Wide(ButtonSize).At(Anchor.Bottom));
    }

    private static FaceButton AdButton(string icon, Control control, Action onClick, out CoolTimeItem overlay)
    {
        var button = SideButton(icon, control, onClick).Holding(Picture(28, "icon_ad").At(Anchor.TopRight, 4, 4));
        // The overlay is made with the button it covers, so the button has to exist first.
        return button.Holding(overlay = Make(new CoolTimeItem(button)));
    }

    /// <summary>
    /// The pill starts 20 from the left and pads its text by another 36, so the figure begins at
    /// 56, just clear of the picture, which is 54 wide.
    /// </summary>
    private static Node Counter(string kind, out Label amount) => Area(
        Area(Pill(amount = Figure(size: 26).Named("Amount")).Padded(new Edges(36, 0, 12, 0)).High(44)).Padded(new Edges(20, 0, 0, 0)),
        Picture(54, kind).At(Anchor.Left)).Named("Balance_" + kind);

    /// <summary>
    /// The bottom padding equals the height of the ink line, which keeps the row off it.
    /// </summary>
    private Plate Balances() => Backing(
        Theme.Night,
        0,
        Row(
            12,
            Counter(Currency.Gold, out lb_Gold),
            Counter(Currency.Badge, out lb_Badge),
            Counter(Currency.Ticket, out lb_Ticket),
            Pressable(Area(Picture(52, "icon_options")).Sized(64), () => UI.ui_03.OpenOp()).Named("Options"))
            .Padded(new Edges(12, 0, 12, OutlineWidth)),
        Backing(Theme.Ink, 0).High(OutlineWidth).At(Anchor.Bottom));

    /// <summary>
    /// The track ends at 392 - 96 - 8 = 288. The beacon comes before the button in their box, as
    /// Beacon.Behind asks.
    /// </summary>
    private Node Gauge() => Row(
        8,
        Track(36, bossBar = Bar(Theme.Orange), lb_BossGauge = Caption().Named("BossGauge")),
        Area(
            readyObj = Beacon.Behind(radius: 20),
            bossButton = StripButton(Face.Grey, GoToBoss, Control.Boss)).Sized(96, TouchSize));

    /// <summary>
    /// The last spacer leaves room for the exit button, which lies in a row of its own. The bar
    /// ends at 392 - 100 - 4 = 288, as the gauge does, and the exit button starts at 392 - 96 =
    /// 296.
    /// </summary>
    private Node Timer() => Row(
        4,
        Picture(44, "icon_clock"),
        Track(36, timerBar = Bar(Theme.Blue), lb_Timer = Caption().Named("BossTimer")),
        Spacer().Wide(100));

    /// <summary>
    /// The lambdas look up the target screen at the press, so it need not exist while this layout
    /// is built.
    /// </summary>
    private Node LeftButtons() => Column(
        4,
        Row(
            4,
            SideButton("icon_missions", Control.Missions, () => UI.ui_03.OpenAchive()).Holding(missionsDot = RedDot()),
            SideButton("icon_mail", Control.Mail, () => UI.ui_04.OpenMail()).Holding(mailNewIcon = RedDot())),
        Row(
            4,
            SideButton("icon_stats", Control.Statistics, () => UI.ui_03.OpenStat()),
            tutorialButton = SideButton("icon_tutorial", Control.Tutorial, () => UI.ui_04.OpenTuto())
                .Holding(tutorialDot = RedDot()).Node).Justified(Anchor.Left)).At(Anchor.TopLeft, 8, -8);

    /// <summary>
    /// The out parameters hand back the cooldown overlays, which CountAdAndWait starts later.
    /// </summary>
    private Node RightButtons() => Column(
        4,
        Row(
            4,
            stageButton = SideButton("icon_stage", Control.Stage, OpenStage),
            SideButton("icon_ranking", Control.Ranking, () => UI.ui_04.OpenRanking())),
        AdButton(Currency.Gold, Control.FreeGold, OpenFreeGold, out goldCool).At(Anchor.Right),
        AdButton("menu_training", Control.FreeDraw, OpenAdsKv, out kvCool).At(Anchor.Right)).At(Anchor.TopRight, -8, -8);

    /// <summary>
    /// Fits between its neighbours: the two button rows end at 8 + 68 + 4 + 68 = 148, this panel
    /// spans 154 to 240, and the buff bar starts at 246. A change to one height means moving the
    /// others.
    /// </summary>
    private Button QuestPanel() => Pressable(
        Area(
            questReadyObj = Beacon.Behind(radius: 22).Holding(Picture(26, "red_dot").At(Anchor.TopRight).Ordered(Depth.Hud + 1)),
            Glass(Column(
                0,
                lb_QuestTitle = Figure(size: 18, lines: 2).Aligned(Anchor.Left),
                Row(
                    4,
                    Picture(26, Currency.Gold),
                    lb_QuestReward = Figure(size: 18).Hugging(80).Tinted(Theme.Yellow),
                    Area(Track(18, questBar = Bar(Theme.Green))).Padded(new Edges(4, 0, 0, 0))))).Padded((12, 4))),
        ClickGetQuest).Sized(QuestWidth, 86).At(Anchor.TopLeft, 8, -154);

    /// <summary>
    /// The ribbon has no picture yet; ShowBanner sets it and the text for each result.
    /// </summary>
    private Node Banner() => Area(
        resultRibbon = Picture(0),
        lb_Result = Caption(size: 52).Wide(380).At(Anchor.Centre, up: 6)).Sized(520, 220).At(Anchor.Bottom, up: 8).Named("Banner");
}
