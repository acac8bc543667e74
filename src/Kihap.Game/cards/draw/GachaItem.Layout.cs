/*
 * Builds one tile: the lights at the back, the card's two sides over them, and an optional name
 * below. All measures follow from size, so one layout serves each pattern of the spread. The tile
 * starts hidden, and Open and SetSkillIcon switch its parts on.
 */
namespace Kihap.Game;

public sealed partial class GachaItem
{
    /// <summary>The size of tile that the effects are drawn for.</summary>
    private const double EffectSize = 136;

    /// <summary>
    /// Added to the tile's height only when names are shown.
    /// </summary>
    private const double NameHeight = 52;

    private Plate face = null!;
    private Sprite icon = null!;
    private Sprite glow = null!;
    private GradeTag lb_Grade = null!;
    private Label lb_Name = null!;
    private Node back = null!;
    private Node newObj = null!;
    private Node effObj = null!;
    private Node eff_superObj = null!;
    private ParticleSystem glints = null!;

    /// <summary>
    /// Fits effects drawn for a 136 tile to this one: a 176 tile scales them by about 1.29.
    /// </summary>
    private double EffectScale => size / EffectSize;

    /// <summary>
    /// A 176 tile with a name is 176 by 228; a 140 tile without one is square.
    /// </summary>
    public static GachaItem Make(double size, bool showsName) =>
        Make(new GachaItem(size, showsName)).Sized(size, size + (showsName ? NameHeight : 0));

    // The faces and names lie over the light of their neighbours.
    protected override IElement Layout() => Area(
        Area(
            glow = Picture(size * 1.9, "glint_glow").At(Anchor.Centre),
            effObj = Rays(Theme.Yellow, 0.9 * EffectScale).Node,
            eff_superObj = Effect(DrawEffects.Halo).Scaled(EffectScale).Node,
            Sides().Ordered(Depth.Draw + 1)).Sized(size).At(Anchor.Top),
        lb_Name = Caption(size: 20, lines: 2).Aligned(Anchor.Top).Wide(size - 12).At(Anchor.Bottom).Ordered(Depth.Draw + 1)).Hidden();

    /// <summary>
    /// Back and face share the same place, and only one is active at a time. The glints do not play
    /// on being shown, because SetSkillIcon first gives them the grade's colour and then starts
    /// them.
    /// </summary>
    private Node Sides() => Area(
        back = Picture(size * 0.86, "card_back").Node,
        face = Backing(
            Color.White,
            size / 7,
            icon = Picture(size * 0.75),
            lb_Grade = GradeTag.Make(Math.Round(size / 5.5)).At(Anchor.BottomRight, 4, -4)).Outlined().Sized(size * 0.9),
        newObj = Picture(0, "tag_new").Holding(Figure(Texts.Get("gacha", "new"), 18)).Sized(72, 36).At(Anchor.TopLeft, up: 4).Node,
        glints = new Node().Scaled(EffectScale).Add(new ParticleSystem(DrawEffects.Glints) { PlaysWhenShown = false }));
}
