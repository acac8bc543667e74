/*
 * Lays out the growth page: the hero's tile and the arousal tile above, and the three paid steps
 * below. It fills the fields that ReSetUII and SetButton write to, so it has to run before them.
 * The bonuses in the captions come from constants and are written once; prices and colours are
 * refreshed later.
 */
namespace Kihap.Game;

public sealed partial class UI_Enchant
{
    private Sprite avatarIcon = null!;
    private Sprite arousalIcon = null!;
    private Label lb_Lv = null!;
    private Label lb_Con = null!;
    private Label lb_ArousalPer = null!;
    private ProgressBar slider = null!;
    private FaceButton btn_LvUp = null!;
    private FaceButton btn_Enchant = null!;
    private FaceButton btn_Arousal = null!;
    private PayItem lvUpPrice = null!;
    private PayItem enPrice = null!;
    private PayItem arouPrice = null!;

    protected override IElement Layout() => Column(
        8,
        Row(8, HeroTile().Growing(), ArousalTile().Wide(176)).Growing(),
        Row(
            8,
            btn_LvUp = Step(ClickLvUp, Texts.Common("levelup"), out lvUpPrice),
            btn_Enchant = Step(ClickEnchant, $"{Texts.Common("enchantbtn")}(+{Hundredths.Truncated(EnchantBonus)}%)", out enPrice),
            btn_Arousal = Step(ClickArousal, $"{Texts.Common("arousal")}(+{Hundredths.Truncated(ArousalBonus)}%)", out arouPrice)));

    /// <summary>
    /// The price tag is created inside the button and also handed out, so that ShowPrice can update
    /// it without searching the button. Grey is only the starting face, until SetButton chooses
    /// one.
    /// </summary>
    private static FaceButton Step(Action onClick, string caption, out PayItem price) =>
        PushButton(Face.Grey, onClick, Caption(caption, 24), price = PayItem.Make(24, 140)).High(96);

    private Plate HeroTile() => Tile(Row(
        16,
        Column(8, avatarIcon = Picture(152), Pill(lb_Lv = Figure(size: 26).Tinted(Theme.Yellow)).High(44)).Wide(152),
        lb_Con = Heading(size: 22, lines: 6).Unwrapped()));

    private Plate ArousalTile() => Tile(Column(
        8,
        Heading(Texts.Common("arousallv"), 22).Centred(),
        arousalIcon = Picture(148),
        Track(32, slider = Bar(Theme.Orange), lb_ArousalPer = Caption(size: 19))));
}
