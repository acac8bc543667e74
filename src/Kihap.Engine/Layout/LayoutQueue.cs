namespace Kihap.Engine;

/// <summary>The nodes whose layout is out of date. Each is redone from the highest ancestor that its size affects.</summary>
internal sealed class LayoutQueue
{
    private List<Node> pending = [];
    private List<Node> running = [];

    public void Add(Node node) => pending.Add(node);

    public void Flush()
    {
        while (pending.Count > 0)
        {
            for (int i = 0; i < pending.Count; i++)
            {
                pending[i].InvalidateParentIfConcerned();
            }

            (pending, running) = (running, pending);
            foreach (var node in running)
            {
                node.RunLayout();
            }

            running.Clear();
        }
    }
}
