namespace Kihap.Game;

/// <summary>A manager of which each world has one. A world runs on one thread, so the lookup needs no lock.</summary>
public abstract class SingleTon<T> : GameComponent
    where T : SingleTon<T>
{
    /// <summary>The manager, found in the scene or made on first use. After the quit step it is null.</summary>
    public static T Instance => Existing ?? (Slot.appIsClosing ? null! : Slot.instance = Create());

    /// <summary>The manager if the present scene has one. It never makes one.</summary>
    public static T? Existing
    {
        get
        {
            var slot = Slot;
            if (slot.appIsClosing)
            {
                return null;
            }

            return slot.instance is { Node.IsDestroyed: false } alive ? alive : slot.instance = Find();
        }
    }

    private static PerWorld Slot => World.Current.Services.GetOrCreate<PerWorld>();

    protected override void OnQuit() => Slot.appIsClosing = true;

    private static T? Find()
    {
        var found = World.Current.FindAll<T>().ToList();
        if (found.Count > 1)
        {
            World.Current.Log.Error("There is more than one {Manager:l} in the scene.", typeof(T).Name);
        }

        return found.FirstOrDefault();
    }

    private static T Create()
    {
        var name = typeof(T).Name;
        var node = Lib.getRootObj(name) ?? World.Current.Scenes.Root.AddChild(new Node(name));
        return node.Add(Activator.CreateInstance<T>());
    }

    private sealed class PerWorld
    {
        public T? instance;
        public bool appIsClosing;
    }
}
