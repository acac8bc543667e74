namespace Kihap.Engine;

/// <summary>The scenes by name, and the one that is loaded.</summary>
public sealed class SceneLoader(World world)
{
    private readonly Dictionary<string, Func<Node>> builders = [];
    private string? next;

    public string Name { get; private set; } = "";

    /// <summary>The parent of everything that ends with the present scene.</summary>
    public Node Root { get; private set; } = world.Root.AddChild(new Node());

    public void Define(string name, Func<Node> builder) => builders[name] = builder;

    /// <summary>Asks for a scene. The present one finishes its frame; the new one takes its place at the start of the next.</summary>
    public void Load(string name) => next = builders.ContainsKey(name) ? name : throw new AssetException($"There is no scene \"{name}\".");

    internal void SwapIfAsked()
    {
        if (next == null)
        {
            return;
        }

        (Name, next) = (next, null);
        Root.Destroy();
        Root = world.Root.AddChild(new Node());
        Root.AddChild(builders[Name]());
        world.Log.Information("Loaded the scene {Name:l}", Name);
    }
}
