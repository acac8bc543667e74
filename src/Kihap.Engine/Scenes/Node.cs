namespace Kihap.Engine;

/// <summary>
/// An object of the scene tree. It is built detached and comes alive, running its components' creation and enable steps,
/// when it first hangs active under the world's root.
/// </summary>
public sealed partial class Node(string name = "") : IElement
{
    private readonly List<Node> children = [];
    private readonly List<Component> components = [];
    private bool active = true;

    public World World { get; } = World.Current;
    public string Name { get; set; } = name;
    public string Tag { get; set; } = "";
    public Node? Parent { get; private set; }
    public IReadOnlyList<Node> Children => children;
    public IReadOnlyList<Component> Components => components;
    public bool IsDestroyed { get; private set; }

    /// <summary>The template that made this node, if one did; <see cref="Copy"/> runs it again.</summary>
    public Func<Node>? Builder { get; private set; }

    /// <summary>The node's own switch: false hides it and stops it, with everything under it.</summary>
    public bool Active
    {
        get => active;
        set
        {
            if (active != value)
            {
                active = value;
                Parent?.OnChildToggled(this);
                RefreshActivity();
            }
        }
    }

    /// <summary>Whether the node and all its ancestors are active and in the world.</summary>
    public bool ActiveInHierarchy { get; private set; }

    Node IElement.Node => this;

    public static Node Build(Func<Node> template)
    {
        var node = template();
        node.Builder = template;
        return node;
    }

    /// <summary>A fresh, detached node from the same template, with this one's name and local placement.</summary>
    public Node Copy()
    {
        var copy = Build(Builder ?? throw new InvalidOperationException($"{Path} was not made from a template."));
        (copy.Name, copy.LocalPosition, copy.Rotation, copy.Scale) = (Name, LocalPosition, Rotation, Scale);
        return copy;
    }

    public T Add<T>(T component)
        where T : Component
    {
        component.Node = this;
        components.Add(component);
        component.FollowNode();
        return component;
    }

    public T Add<T>()
        where T : Component, new() => Add(new T());

    public T AddChild<T>(T child)
        where T : IElement
    {
        child.Node.SetParent(this);
        return child;
    }

    /// <summary>
    /// Hangs the node last under <paramref name="parent"/>. Its local placement stays, unless told to stay put in the world.
    /// </summary>
    public void SetParent(Node? parent, bool keepWorldPosition = false)
    {
        if (parent == Parent)
        {
            return;
        }

        var position = keepWorldPosition ? Position : default;
        Parent?.children.Remove(this);
        Parent?.InvalidateLayout();
        Parent = parent;
        parent?.children.Add(this);
        parent?.InvalidateLayout();
        if (keepWorldPosition)
        {
            Position = position;
        }

        RefreshActivity();
    }

    /// <summary>Lets the node survive every later scene load.</summary>
    public void KeepAcrossScenes() => SetParent(World.Root, keepWorldPosition: true);

    /// <summary>Disables and destroys the node and all under it at once; their routines and tweens end with them.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }

        IsDestroyed = true;
        RefreshActivity();
        while (children.Count > 0)
        {
            var last = children[^1];
            last.Destroy();
            children.Remove(last);
        }

        for (int i = 0; i < components.Count; i++)
        {
            components[i].RunDestroy();
        }

        SetParent(null);
    }

    public override string ToString() => Path;

    internal void BecomeRoot() => ActiveInHierarchy = true;

    internal void CollectActive(List<Component> found) => Mark(ActiveInHierarchy, found);

    private void RefreshActivity()
    {
        bool wanted = active && !IsDestroyed && Parent is { ActiveInHierarchy: true };
        if (wanted == ActiveInHierarchy)
        {
            return;
        }

        // Flags first, steps after: a step may hide, move or destroy any node of this very subtree.
        var affected = World.RentComponentList();
        Mark(wanted, affected);
        foreach (var component in affected)
        {
            component.CreateIfActive();
        }

        foreach (var component in affected)
        {
            component.FollowNode();
        }

        World.Return(affected);
    }

    private void Mark(bool isActive, List<Component> affected)
    {
        ActiveInHierarchy = isActive;
        affected.AddRange(components);
        foreach (var child in children)
        {
            if (child.active && !child.IsDestroyed)
            {
                child.Mark(isActive, affected);
            }
        }
    }
}
