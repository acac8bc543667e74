namespace Kihap.Game;

/// <summary>The small picture of the room on a club screen, with an arrow that points out what has just been placed.</summary>
public sealed class UI_RoomDisplay : View
{
    private const double Zoom = 0.44;

    /// <summary>The picture stops short of the room's front edge, where there is nothing but floor.</summary>
    private const double ShownHeight = 424;

    // In world units.
    private const double ArrowLift = 0.07;
    private const double ArrowBob = 0.1;

    private const int Bobs = 5;

    private UI_RoomDisplayBtm picture = null!;
    private Node arrow = null!;

    public void SetUp()
    {
        arrow.Active = false;
        picture.SetUp();
    }

    /// <summary>Shows a newly placed item, here and on the main screen, and points at it.</summary>
    public void SetArrow(int slot, string id)
    {
        UI.ui_02.ui_RoomDisbtm.SetUp();
        picture.Slots[slot].SpriteName = id;
        SetArrow(slot);
    }

    public void SetArrow(int slot)
    {
        arrow.KillTweens();
        arrow.Active = true;
        arrow.Position = picture.Slots[slot].Node.Position + new Vec2(0, ArrowLift);
        arrow.TweenMoveY(arrow.Position.Y + ArrowBob, 1)
            .Eased(Ease.InBounce)
            .Looped(LoopKind.Restart, Bobs)
            .OnComplete(() => arrow.Active = false);
    }

    protected override IElement Layout() => Backing(
        Theme.Ink,
        6,
        Area(picture = Make<UI_RoomDisplayBtm>().Scaled(Zoom).FreeAt(0, (ShownHeight - UI_RoomDisplayBtm.Height) * Zoom / 2)).Clipped(),
        arrow = Picture(40, "room_arrow").FreeAt(0, 0).Ordered(Depth.Slots + 1).Named("Arrow").Hidden().Node)
        .Padded(OutlineWidth).High(ShownHeight * Zoom + 2 * OutlineWidth);
}
