namespace Kihap.Engine;

/// <summary>Brings answers from other threads back to the main thread, at the start of a frame.</summary>
public sealed class Mailbox
{
    private readonly Lock gate = new();
    private readonly List<(Task Task, Action Deliver)> waiting = [];

    public bool IsEmpty => waiting.Count == 0;

    /// <summary>Runs <paramref name="action"/> on the main thread. Safe to call from any thread.</summary>
    public void Post(Action action) => Add(Task.CompletedTask, action);

    /// <summary>Hands the task to <paramref name="then"/> once it has ended, well or not, whatever scene is loaded by then.</summary>
    public void When<TTask>(TTask task, Action<TTask> then)
        where TTask : Task => Add(task, () => then(task));

    /// <summary>Blocks until every awaited task has ended, so that a host with no window gets the same game on every run.</summary>
    public void WaitForAll(TimeSpan patience)
    {
        if (IsEmpty)
        {
            return;
        }

        Task all;
        lock (gate)
        {
            all = Task.WhenAll(waiting.Select(entry => entry.Task));
        }

        Task.WaitAny([all], patience);
    }

    internal void Deliver()
    {
        if (IsEmpty)
        {
            return;
        }

        // What an answer asks for in turn arrives in a later frame, however fast it is.
        List<(Task Task, Action Deliver)> arrived;
        lock (gate)
        {
            arrived = waiting.FindAll(entry => entry.Task.IsCompleted);
            waiting.RemoveAll(arrived.Contains);
        }

        arrived.ForEach(entry => entry.Deliver());
    }

    private void Add(Task task, Action deliver)
    {
        lock (gate)
        {
            waiting.Add((task, deliver));
        }
    }
}
