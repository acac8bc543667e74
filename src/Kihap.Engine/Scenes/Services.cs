namespace Kihap.Engine;

/// <summary>One object per type for a world: its settings, outside services and whatever would otherwise be a mutable static.</summary>
public sealed class Services : IDisposable
{
    private static int slotCount;

    private object?[] slots = [];

    public T Set<T>(T service)
        where T : class
    {
        if (Slot<T>.Index >= slots.Length)
        {
            Array.Resize(ref slots, slotCount);
        }

        slots[Slot<T>.Index] = service;
        return service;
    }

    public T? TryGet<T>()
        where T : class => Slot<T>.Index < slots.Length ? (T?)slots[Slot<T>.Index] : null;

    public T Get<T>()
        where T : class => TryGet<T>() ?? throw new InvalidOperationException($"The world has no {typeof(T).Name}.");

    public T GetOrCreate<T>()
        where T : class, new() => TryGet<T>() ?? Set(new T());

    public void Dispose()
    {
        foreach (var service in slots.OfType<IDisposable>().Distinct())
        {
            service.Dispose();
        }
    }

    // An index per type makes a lookup an array read; singletons are reached many times a frame.
    private static class Slot<T>
    {
        public static readonly int Index = Interlocked.Increment(ref slotCount) - 1;
    }
}
