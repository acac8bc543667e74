/*
 * Shows part of a tall content node and keeps a scroll bar thumb in step with it. The layout pass
 * calls Arrange, which stores the window and the content's height; the other calculations rest on
 * these two. Dragging, the wheel and the inertia in Update all end in MoveTo, which alone clamps
 * Offset and places both nodes.
 */
namespace Kihap.Engine;

/// <summary>A clipped window on content taller than itself, moved by drag, inertia and wheel.</summary>
public sealed class ScrollView : PointerTarget, ILayout
{
    private const double WheelStep = 110;
    private const double WheelGlide = 18;
    private const double Friction = 3.5;
    private const double FlyingSpeed = 150;
    private const double RestingSpeed = 8;
    private const double SpeedSmoothing = 25;
    private const double ThumbWidth = 8;
    private const double ShortestThumb = 40;

    private Node content = null!;
    private Node thumb = null!;
    private Rect space;
    private double contentHeight;
    private double speed;
    private double dragged;
    private double wheelLeft;
    private bool isHeld;

    /// <summary>Pixels scrolled from the top.</summary>
    public double Offset { get; private set; }

    public double MaxOffset => Math.Max(0, contentHeight - space.Height);
    public bool CanScroll => MaxOffset > 0;

    internal bool IsFlying => Math.Abs(speed) > FlyingSpeed;

    bool ILayout.SkipsHiddenChildren => false;

    protected internal override bool TakesDrags => true;

    /// <param name="thumb">The scroll bar, shown in the right-hand padding when there is something to scroll.</param>
    public static ScrollView Around(Node content, Node thumb)
    {
        var view = new Node().Clipped().Holding(content, thumb.FreeAt(0, 0)).Add(new ScrollView { content = content, thumb = thumb });
        view.Node.Layout = view;
        return view;
    }

    public void ScrollToStart() => ScrollTo(0);

    public void ScrollTo(double offset)
    {
        // Brings MaxOffset up to date, or the clamp would use the height from before the latest
        // change of content.
        Node.UpdateLayout();
        (speed, wheelLeft) = (0, 0);
        MoveTo(offset);
    }

    /// <summary>Scrolls a node of the content as near to the middle as it can come.</summary>
    public void CentreOn(Node target)
    {
        Node.UpdateLayout();
        // Y grows upwards here: a target 150 below the middle at Offset 100 asks for 250. ScrollTo
        // clamps that near the ends.
        ScrollTo(Offset + space.Centre.Y - Node.WorldMatrix.Inverse().Apply(target.Position).Y);
    }

    Vec2 ILayout.Measure(Node node) => default;

    void ILayout.Arrange(Node node, Rect inside)
    {
        space = inside;
        contentHeight = content.Measure().Y;
        content.PlaceIn(space with { MinY = space.MaxY - contentHeight });
        thumb.Active = CanScroll;
        if (CanScroll)
        {
            // A window of 400 on content of 1600 gets a thumb of 100; on 8000 it would be 20 and
            // is raised to 40.
            thumb.FixedSize = new(ThumbWidth, Math.Max(ShortestThumb, space.Height * space.Height / contentHeight));
        }

        // Clamps again, as the content may have become shorter, and restores the scrolled position
        // after PlaceIn.
        MoveTo(Offset);
    }

    /// <summary>
    /// Notches add up while earlier ones still glide; a positive one leads towards the top.
    /// </summary>
    internal void Wheel(double notches) => (speed, wheelLeft) = (0, wheelLeft - notches * WheelStep);

    protected internal override void OnPress(Vec2 point) => (isHeld, speed, wheelLeft, dragged) = (true, 0, 0, 0);

    protected internal override void OnDrag(Vec2 point, Vec2 movement)
    {
        // On the scroll bar the thumb follows the pointer; anywhere else the content does.
        double travel = space.Height - thumb.Size.Y;
        bool onBar = point.X >= thumb.ScreenBox.MinX - ThumbWidth / 2 && travel > 0;
        // Only dragged content builds up speed, so letting go of the bar throws nothing.
        dragged -= onBar ? 0 : movement.Y;
        MoveTo(Offset + (onBar ? movement.Y * MaxOffset / travel : -movement.Y));
    }

    protected internal override void OnRelease() => isHeld = false;

    protected override void OnDisable() => (isHeld, speed, wheelLeft) = (false, 0, 0);

    protected override void Update(double delta)
    {
        // Real time keeps the list moving while the game stands still.
        double seconds = World.UnscaledDelta;
        if (isHeld && seconds > 0)
        {
            // Approaches the frame's drag speed by about a third at 60 frames a second, so one
            // jerk does not decide the throw and holding still lets it die away.
            speed += (dragged / seconds - speed) * Decay(SpeedSmoothing, seconds);
            dragged = 0;
        }
        else if (speed != 0 || wheelLeft != 0)
        {
            // The last pixel is taken whole, since a glide by shares would never finish.
            double glide = Math.Abs(wheelLeft) < 1 ? wheelLeft : wheelLeft * Decay(WheelGlide, seconds);
            double wanted = Offset + glide + speed * seconds;
            MoveTo(wanted);
            // MoveTo has clamped the wish, so a difference means an end was hit and both motions
            // stop.
            bool atEnd = Offset != wanted;
            wheelLeft = atEnd ? 0 : wheelLeft - glide;
            speed = atEnd || Math.Abs(speed) < RestingSpeed ? 0 : speed * (1 - Decay(Friction, seconds));
        }
    }

    /// <summary>
    /// The share of a distance covered in this time. Two half steps leave the same rest as one
    /// whole step, so the frame rate does not change the motion.
    /// </summary>
    private static double Decay(double rate, double seconds) => 1 - Math.Exp(-rate * seconds);

    private void MoveTo(double offset)
    {
        Offset = Math.Clamp(offset, 0, MaxOffset);
        content.LocalPosition = content.LocalPosition with { Y = space.MaxY - contentHeight / 2 + Offset };
        // The check avoids 0 / 0 when everything fits.
        double along = CanScroll ? Offset / MaxOffset * (space.Height - thumb.Size.Y) : 0;
        thumb.LocalPosition = new((space.MaxX + Node.Box.MaxX) / 2, space.MaxY - thumb.Size.Y / 2 - along);
    }
}
