/*
 * Lays out a slot: the highlight behind, the pressable card picture, the level label of a locked
 * slot and the pointing finger.
 */
namespace Kihap.Game;

public sealed partial class SkillSlot
{
    /// <summary>
    /// Where the finger rests. SetFinger returns it here before each new tween, so a stopped one
    /// leaves no offset behind.
    /// </summary>
    private static readonly Vec2 originFinger = new(0, 96);

    private Sprite icon = null!;
    private Sprite iconBack = null!;
    private Plate rim = null!;
    private Label lb_Lv = null!;
    private Button selectBtn = null!;
    private Node fingerObj = null!;

    protected override IElement Layout() => Area(
        iconBack = Picture(120),
        selectBtn = Pressable(rim = Backing(Theme.Well, 14, icon = Picture(76)).Outlined(3).Sized(88), ClickChange),
        lb_Lv = Figure(size: 20).Tinted(Theme.Mist).Wide(80).At(Anchor.Centre, up: -22),
        fingerObj = Picture(72, "finger").FreeAt(originFinger.X, originFinger.Y).Node).Sized(112, 104);
}
