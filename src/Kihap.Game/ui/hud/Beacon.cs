namespace Kihap.Game;

/// <summary>A yellow rim that pulses around a control while it waits to be pressed.</summary>
public sealed class Beacon : Component
{
    private const double RimWidth = 6;
    private const double PulseSeconds = 0.5;
    private const double Faintest = 0.5;

    /// <summary>Goes before the control in the same box. It starts hidden.</summary>
    public static Node Behind(double radius)
    {
        var rim = Backing(Color.Clear, radius);
        (rim.Outline, rim.OutlineWidth) = (Theme.Yellow, RimWidth + 1);
        return Area(rim).Padded(-RimWidth).Named("Beacon").Hidden().Add<Beacon>().Node;
    }

    protected override void OnEnable()
    {
        Node.Alpha = 1;
        Node.TweenAlpha(Faintest, PulseSeconds).Looped(LoopKind.BackAndForth);
    }

    protected override void OnDisable() => Node.KillTweens();
}
