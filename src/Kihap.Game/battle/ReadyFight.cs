namespace Kihap.Game;

/// <summary>The "ready, fight" intro before a boss. Hiding it cancels it.</summary>
public sealed class ReadyFight : Component
{
    private Action? ac;

    public void SetReady(Action then)
    {
        ac = then;
        Node.Get<Skeleton>().Play("ready", loop: false);
    }

    protected override void OnCreate() => Node.Get<Skeleton>().Event += HandleEvent;

    private void HandleEvent(string name)
    {
        if (name == "ready_end" && IsEnabled)
        {
            ac?.Invoke();
            Node.Active = false;
        }
    }
}
