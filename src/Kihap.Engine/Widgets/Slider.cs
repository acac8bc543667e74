namespace Kihap.Engine;

/// <summary>Lets the player set a bar by pressing or dragging along it.</summary>
public sealed class Slider(ProgressBar bar) : PointerTarget
{
    public event Action<double>? Changed;

    public double Value
    {
        get => bar.Value;
        set => bar.Value = value;
    }

    protected internal override bool TakesDrags => true;

    protected internal override void OnPress(Vec2 point) => OnDrag(point, default);

    protected internal override void OnDrag(Vec2 point, Vec2 movement)
    {
        var track = bar.Node.ScreenBox;
        Value = (point.X - track.MinX) / track.Width;
        Changed?.Invoke(Value);
    }
}
