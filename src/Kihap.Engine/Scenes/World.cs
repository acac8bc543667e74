using Serilog;

namespace Kihap.Engine;

/// <summary>
/// Owns all running state. <see cref="Step"/> advances it and drawing changes nothing, so the same seed and the same input
/// give the same game. Several worlds may run side by side, each on one thread at a time.
/// </summary>
public sealed partial class World : IDisposable
{
    [ThreadStatic]
    private static World? current;

    private readonly List<Component> starting = [];
    private readonly List<Component> updating = [];
    private readonly Stack<List<Component>> spareLists = [];

    public World(Resources resources, Device device, int seed, ILogger? log = null)
    {
        MakeCurrent();
        Resources = resources;
        Device = device;
        Log = log ?? Serilog.Core.Logger.None;
        Random = new Random(seed);
        Root = new Node();
        Root.BecomeRoot();
        Scenes = new SceneLoader(this);
        Input = new PlayerInput(this);
    }

    /// <summary>The world that this thread last made or stepped. New nodes and static accessors resolve through it.</summary>
    public static World Current => current ?? throw new InvalidOperationException("No world runs on this thread.");

    public Resources Resources { get; }
    public Device Device { get; }
    public ILogger Log { get; }
    public Random Random { get; }
    public Node Root { get; }
    public SceneLoader Scenes { get; }
    public PlayerInput Input { get; }
    public Services Services { get; } = new();
    public Mailbox Mailbox { get; } = new();
    public RoutineRunner Routines { get; } = new();
    public TweenRunner Tweens { get; } = new();
    public Mixer Mixer { get; } = new();

    /// <summary>Object templates by resource path.</summary>
    public Dictionary<string, Func<Node>> Templates { get; } = [];

    /// <summary>The two-letter code of the language on show, which picks the font's letter forms.</summary>
    public string TextLanguage { get; set; } = "en";

    public double TimeScale { get; set; } = 1;
    public double Time { get; private set; }
    public double UnscaledTime { get; private set; }
    public double Delta { get; private set; }
    public double UnscaledDelta { get; private set; }
    public long Frame { get; private set; }

    internal TriggerSpace Triggers { get; } = new();
    internal LayoutQueue Layouts { get; } = new();
    internal List<Camera> Cameras { get; } = [];

    public void MakeCurrent() => current = this;

    /// <summary>Runs one frame that lasts <paramref name="seconds"/> of real time.</summary>
    public void Step(double seconds)
    {
        MakeCurrent();
        Frame++;
        UnscaledDelta = seconds;
        UnscaledTime += seconds;
        Delta = seconds * TimeScale;
        Time += Delta;

        try
        {
            Mailbox.Deliver();
            Scenes.SwapIfAsked();
            RunStarts();
            RunUpdates();
            Routines.Step();
            Tweens.Step(Delta, UnscaledDelta);
            Triggers.Step();
            RunStarts();
        }
        catch (Exception error) when (Scenes.IsOnTrial && error is not AssetException)
        {
            // What the broken frame left half done goes with its scene at the next swap. A missing asset is no fault of the scene's.
            Scenes.Rescue(error);
        }

        Layouts.Flush();
        Input.EndFrame();
    }

    public Func<Node> Template(string path) =>
        Templates.GetValueOrDefault(path) ?? throw new AssetException($"There is no template \"{path}\".");

    /// <summary>Every such component that is active in the world. It walks the whole tree, so keep the result.</summary>
    public IEnumerable<T> FindAll<T>()
        where T : Component => Root.ActiveDescendants().SelectMany(node => node.Components.OfType<T>());

    public Camera? CameraOf(int layer)
    {
        foreach (var camera in Cameras)
        {
            if (camera.Layer == layer)
            {
                return camera;
            }
        }

        return null;
    }

    public void Dispose() => Services.Dispose();

    internal void Enlist(Component component, bool needsStart, bool hasUpdate)
    {
        if (needsStart)
        {
            starting.Add(component);
        }

        if (hasUpdate && !component.IsInUpdateList)
        {
            component.IsInUpdateList = true;
            updating.Add(component);
        }
    }

    internal List<Component> RentComponentList() => spareLists.TryPop(out var list) ? list : [];

    internal void Return(List<Component> list)
    {
        list.Clear();
        spareLists.Push(list);
    }

    private void RunStarts()
    {
        for (int i = 0; i < starting.Count; i++)
        {
            starting[i].RunStart();
        }

        starting.Clear();
    }

    private void RunUpdates()
    {
        // Components enabled along the way get their first update in the next frame.
        for (int i = 0, count = updating.Count; i < count; i++)
        {
            updating[i].RunUpdate(Delta);
        }

        updating.RemoveAll(static component => !(component.IsInUpdateList = component.IsEnabled));
    }
}
