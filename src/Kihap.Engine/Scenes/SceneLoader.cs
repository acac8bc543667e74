namespace Kihap.Engine;

/// <summary>The scenes by name, and the one that is loaded.</summary>
public sealed class SceneLoader(World world)
{
    private readonly Dictionary<string, Func<Node>> builders = [];
    private readonly Dictionary<string, Action<Exception>> rescuers = [];
    private string? next;
    private Action<Exception>? rescuer;

    public string Name { get; private set; } = "";

    /// <summary>The parent of everything that ends with the present scene.</summary>
    public Node Root { get; private set; } = world.Root.AddChild(new Node());

    public void Define(string name, Func<Node> builder) => builders[name] = builder;

    /// <summary>
    /// A scene that may break while it is being built. Until it calls <see cref="Settle"/>, an error in a step, other than a
    /// missing asset, is handed to <paramref name="rescue"/>, which loads another scene, in place of stopping the world.
    /// </summary>
    public void Define(string name, Func<Node> builder, Action<Exception> rescue)
    {
        Define(name, builder);
        rescuers[name] = rescue;
    }

    /// <summary>The present scene is built: from now on an error in it stops the world like any other.</summary>
    public void Settle() => rescuer = null;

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
        rescuer = rescuers.GetValueOrDefault(Name);
        Root.AddChild(builders[Name]());
        world.Log.Information("Loaded the scene {Name:l}", Name);
    }

    /// <summary>The present scene is being built, and has a way out if it breaks.</summary>
    internal bool IsOnTrial => rescuer != null;

    /// <summary>Hands an error to the scene that is being built. Its way out is taken once.</summary>
    internal void Rescue(Exception error)
    {
        var rescue = rescuer!;
        rescuer = null;
        rescue(error);
    }
}
