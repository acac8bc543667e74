namespace Kihap.Engine;

public sealed partial class Node
{
    /// <summary>The names from the top down to this node, for messages.</summary>
    public string Path => string.Join('/', Ancestry().Reverse().Select(node => node.Name).Where(name => name != ""));

    public T? TryGet<T>()
        where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
            {
                return match;
            }
        }

        return null;
    }

    public T Get<T>()
        where T : class => TryGet<T>() ?? throw new InvalidOperationException($"{Path} has no {typeof(T).Name}.");

    /// <summary>The first such component on this node or above it.</summary>
    public T? InParents<T>()
        where T : class => TryGet<T>() ?? Parent?.InParents<T>();

    /// <summary>Every such component on this node or under it, in tree order, hidden ones included.</summary>
    public IEnumerable<T> InChildren<T>() => Descendants().SelectMany(node => node.components.OfType<T>());

    /// <summary>This node and all under it, in tree order.</summary>
    public IEnumerable<Node> Descendants() => Walk(includeHidden: true);

    /// <summary>This node and the shown ones under it, in tree order.</summary>
    public IEnumerable<Node> ActiveDescendants() => Walk(includeHidden: false);

    private IEnumerable<Node> Walk(bool includeHidden)
    {
        var pending = new Stack<Node>([this]);
        while (pending.TryPop(out var node))
        {
            yield return node;
            for (int i = node.children.Count - 1; i >= 0; i--)
            {
                if (includeHidden || node.children[i].ActiveInHierarchy)
                {
                    pending.Push(node.children[i]);
                }
            }
        }
    }

    /// <summary>This node, its parent, and so on up.</summary>
    public IEnumerable<Node> Ancestry()
    {
        for (var node = this; node != null; node = node.Parent)
        {
            yield return node;
        }
    }
}
