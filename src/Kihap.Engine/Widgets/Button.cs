namespace Kihap.Engine;

/// <summary>Makes its node pressable. Everything on and under the node lights under the pointer and sinks when pressed.</summary>
public class Button : PointerTarget
{
    public event Action? Clicked;

    /// <summary>Off for a surface that takes taps without looking like a control, such as a dimmer.</summary>
    public bool ShowsFeedback { get; init; } = true;

    protected internal override void OnPointerState(bool hovered, bool pressed) =>
        Node.Highlight = !ShowsFeedback || !hovered ? Highlight.None : pressed ? Highlight.Sunk : Highlight.Lit;

    protected internal override void OnClick() => Clicked?.Invoke();

    protected override void OnDisable() => Node.Highlight = Highlight.None;
}
