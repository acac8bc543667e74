namespace Kihap.Engine;

/// <summary>
/// Behaviour on a node. Steps run in this order: <see cref="OnCreate"/> once, <see cref="OnEnable"/>, <see cref="OnStart"/> once,
/// <see cref="Update"/> each frame, <see cref="OnDisable"/>, <see cref="OnDestroy"/>.
/// </summary>
public abstract partial class Component : IElement
{
    private bool created;
    private bool started;
    private bool hasUpdate;

    public Node Node { get; internal set; } = null!;
    public World World => Node.World;

    /// <summary>True between the enable and the disable step.</summary>
    public bool IsEnabled { get; private set; }

    internal bool IsInUpdateList { get; set; }

    /// <summary>The first time the node is active. All that wake together are created before any is enabled.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, before the first update and before the first frame is drawn.</summary>
    protected virtual void OnStart() { }

    /// <param name="delta">Seconds of game time; see also <see cref="World.UnscaledDelta"/>.</param>
    protected virtual void Update(double delta) { }

    protected virtual void OnDisable() { }

    protected virtual void OnDestroy() { }

    protected internal virtual void OnPause(bool paused) { }

    protected internal virtual void OnFocus(bool focused) { }

    /// <summary>Play is about to be cut short and everything still works: the moment to finish what must not be lost.</summary>
    protected internal virtual void OnClosing() { }

    protected internal virtual void OnQuit() { }

    internal void CreateIfActive()
    {
        if (!created && Node.ActiveInHierarchy)
        {
            created = true;
            // Only components that have a per-frame step are visited each frame.
            hasUpdate = ((Action<double>)Update).Method.DeclaringType != typeof(Component);
            OnCreate();
        }
    }

    internal void FollowNode()
    {
        CreateIfActive();
        if (IsEnabled == Node.ActiveInHierarchy)
        {
            return;
        }

        IsEnabled = !IsEnabled;
        if (IsEnabled)
        {
            World.Enlist(this, needsStart: !started, hasUpdate);
            OnEnable();
        }
        else
        {
            StopRoutines();
            OnDisable();
        }
    }

    internal void RunStart()
    {
        if (IsEnabled && !started)
        {
            started = true;
            OnStart();
        }
    }

    internal void RunUpdate(double delta)
    {
        RunStart();
        if (IsEnabled)
        {
            Update(delta);
        }
    }

    internal void RunDestroy()
    {
        FollowNode();
        if (created)
        {
            OnDestroy();
        }
    }
}
