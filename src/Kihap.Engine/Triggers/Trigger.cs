namespace Kihap.Engine;

/// <summary>A box that reports when it begins to touch another. Its tag is its node's.</summary>
public sealed class Trigger : Component
{
    /// <summary>Raised on both sides, with the other one.</summary>
    public event Action<Trigger>? Entered;

    /// <summary>In the node's local units.</summary>
    public Vec2 Size { get; set; } = Vec2.One;

    public Vec2 Offset { get; set; }
    public string Tag => Node.Tag;
    public Rect WorldBox => Node.WorldMatrix.Apply(Rect.Around(Offset, Size));

    internal Rect? Last { get; set; }
    internal Rect Now { get; set; }
    internal List<Trigger> Touching { get; } = [];

    /// <summary>Says that the node was put somewhere else rather than moved there, so that it touches nothing on the way.</summary>
    public void Teleported() => Last = null;

    internal void Enter(Trigger other) => Entered?.Invoke(other);

    protected override void OnEnable() => World.Triggers.Add(this);

    protected override void OnDisable() => World.Triggers.Remove(this);
}
