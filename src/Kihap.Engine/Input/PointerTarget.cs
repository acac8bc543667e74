namespace Kihap.Engine;

/// <summary>Takes the presses that land in its node's box when nothing lies over it. On its own it only blocks what is under it.</summary>
public class PointerTarget : Component
{
    /// <summary>When false, presses go through as if it were not there.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Whether it keeps the pointer when that moves, rather than leaving the drag to a list around it.</summary>
    protected internal virtual bool TakesDrags => false;

    protected internal virtual void OnPointerState(bool hovered, bool pressed) { }

    protected internal virtual void OnPress(Vec2 point) { }

    protected internal virtual void OnDrag(Vec2 point, Vec2 movement) { }

    protected internal virtual void OnRelease() { }

    /// <summary>Pressed and released on it, with no drag in between.</summary>
    protected internal virtual void OnClick() { }
}
