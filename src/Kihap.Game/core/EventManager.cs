namespace Kihap.Game;

/// <summary>The event bus: short text messages on named <see cref="Channel"/>s. The first one made serves for the whole run.</summary>
public sealed class EventManager : Component
{
    // A channel's array is replaced, never changed, so listeners may come and go while a message is being delivered.
    private readonly Dictionary<string, Action<Node, string>[]> eventDictionary = [];

    /// <summary>The registrations on all channels.</summary>
    public static int ListenerCount => InUse?.eventDictionary.Values.Sum(listeners => listeners.Length) ?? 0;

    private static EventManager? InUse => World.Current.Services.TryGet<EventManager>() is { Node.IsDestroyed: false } bus ? bus : null;

    public static void StartListening(string eventName, Action<Node, string> listener)
    {
        var bus = InUse ?? World.Current.FindAll<EventManager>().FirstOrDefault()?.TakeOver();
        if (bus is null)
        {
            World.Current.Log.Information("Have no event manager on scene");
            return;
        }

        bus.eventDictionary[eventName] = [.. bus.eventDictionary.GetValueOrDefault(eventName, []), listener];
    }

    /// <summary>Removes every registration of the listener.</summary>
    public static void StopListening(string eventName, Action<Node, string> listener)
    {
        if (InUse is { } bus && bus.eventDictionary.TryGetValue(eventName, out var listeners))
        {
            bus.eventDictionary[eventName] = Array.FindAll(listeners, other => other != listener);
        }
    }

    public static void TriggerEvent(string eventName, Node obj, string param)
    {
        foreach (var listener in InUse?.eventDictionary.GetValueOrDefault(eventName) ?? [])
        {
            if (listener.Target is not Component { Node.IsDestroyed: true })
            {
                listener(obj, param);
            }
        }
    }

    protected override void OnCreate()
    {
        if ((InUse ?? TakeOver()) != this)
        {
            Node.Destroy();
        }
    }

    private EventManager TakeOver()
    {
        Node.KeepAcrossScenes();
        return World.Services.Set(this);
    }
}
