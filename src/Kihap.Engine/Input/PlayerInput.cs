namespace Kihap.Engine;

/// <summary>The pointer and the keyboard. The host reports them between frames, in screen points; controls hear at once.</summary>
public sealed class PlayerInput(World world)
{
    private const double DragThreshold = 14;

    private readonly SceneList<PointerTarget> targets = new();
    private readonly HashSet<Key> keysPressed = [];
    private PointerTarget? hovered;
    private PointerTarget? pressed;
    private Vec2 pressPoint;

    public Vec2 PointerPosition { get; private set; }

    /// <summary>Where the pointer went down since the last frame, if it did.</summary>
    public Vec2? PressThisFrame { get; private set; }

    /// <summary>The field that has the keyboard.</summary>
    public TextInput? Focused { get; internal set; }

    public bool IsOverControl => hovered is Button { IsEnabled: true, Interactable: true };

    public bool WasPressed(Key key) => keysPressed.Contains(key);

    /// <summary>The topmost target under a screen point.</summary>
    public PointerTarget? HitTest(Vec2 point)
    {
        world.MakeCurrent();
        world.Layouts.Flush();
        var entries = targets.Collect(world);
        for (int i = entries.Count - 1; i >= 0; i--)
        {
            var (target, toScreen, clip, _, _, _) = entries[i];
            if (target.Interactable && clip.Contains(point) && toScreen.Apply(target.Node.Box).Contains(point))
            {
                return target;
            }
        }

        return null;
    }

    public void PointerMove(Vec2 point)
    {
        var movement = point - PointerPosition;
        PointerPosition = point;
        if (pressed is { TakesDrags: false } && (point - pressPoint).Length > DragThreshold
            && pressed.Node.InParents<ScrollView>() is { CanScroll: true } list)
        {
            movement = point - pressPoint;
            SetState(hovered, list);
            list.OnPress(pressPoint);
        }

        if (pressed is { TakesDrags: true, IsEnabled: true })
        {
            pressed.OnDrag(point, movement);
        }

        SetState(HitTest(point), pressed);
    }

    public void PointerDown(Vec2 point)
    {
        PressThisFrame = pressPoint = PointerPosition = point;
        var target = HitTest(point);
        // A press on a list that is still flying stops it, and presses no row.
        if (target?.Node.InParents<ScrollView>() is { IsFlying: true } list)
        {
            target = list;
        }

        SetState(target, target);
        target?.OnPress(point);
    }

    public void PointerUp(Vec2 point)
    {
        PointerPosition = point;
        var target = pressed;
        SetState(HitTest(point), null);
        target?.OnRelease();
        if (target != null && target == hovered)
        {
            target.OnClick();
            SetState(HitTest(point), null);
        }
    }

    public void PointerLeave() => SetState(null, pressed);

    /// <param name="notches">Positive when the wheel turns away from the player.</param>
    public void Wheel(double notches) => HitTest(PointerPosition)?.Node.InParents<ScrollView>()?.Wheel(notches);

    public void KeyDown(Key key)
    {
        world.MakeCurrent();
        keysPressed.Add(key);
        Focused?.OnKey(key);
    }

    public void TypeText(string text) => Focused?.Insert(text);

    /// <summary>The text that an input method is still putting together.</summary>
    public void Compose(string text) => Focused?.Compose(text);

    internal void EndFrame()
    {
        PressThisFrame = null;
        keysPressed.Clear();
    }

    private void SetState(PointerTarget? over, PointerTarget? down)
    {
        hovered?.OnPointerState(false, false);
        (hovered, pressed) = (over, down);
        if (down == null || down == over)
        {
            over?.OnPointerState(true, down != null);
        }
    }
}
