namespace Kihap.Engine;

public sealed partial class World
{
    private bool closed;

    /// <summary>The game has asked to end; the host answers with <see cref="Close"/>.</summary>
    public bool QuitRequested { get; private set; }

    public void Quit() => QuitRequested = true;

    public void SetPaused(bool paused) => Broadcast(component => component.OnPause(paused));

    public void SetFocused(bool focused) => Broadcast(component => component.OnFocus(focused));

    /// <summary>A loss and a regain of focus in one frame: what a window that keeps running makes of any change of focus.</summary>
    public void BlinkFocus()
    {
        SetFocused(false);
        SetFocused(true);
    }

    /// <summary>The closing step alone, for a game that leaves its scene in the middle of things and runs on.</summary>
    public void WindUp() => Broadcast(component => component.OnClosing());

    /// <summary>Ends the run: the closing step, a last pause, then the quit step.</summary>
    public void Close()
    {
        if (closed)
        {
            return;
        }

        closed = true;
        WindUp();
        SetPaused(true);
        Broadcast(component => component.OnQuit());
    }

    private void Broadcast(Action<Component> step)
    {
        MakeCurrent();
        var listeners = RentComponentList();
        Root.CollectActive(listeners);
        foreach (var component in listeners)
        {
            if (component.IsEnabled)
            {
                step(component);
            }
        }

        Return(listeners);
    }
}
