namespace GameLib;

// Scene and time helpers that the game has no use for at present.
public static partial class Lib
{
    public static Node? getChildObj(Node? root, string name) => root?.Descendants().FirstOrDefault(node => node.Name == name);

    public static Node? getChildObj(string rootName, string name) => getChildObj(getRootObj(rootName), name);

    public static void setParent(Node node, Node parent)
    {
        node.SetParent(parent, keepWorldPosition: true);
        setLayer(node, parent);
    }

    public static void setLayer(Node node, Node parent) => setLayer(node, parent.EffectiveLayer);

    public static void setLayer(Node node, int layer)
    {
        foreach (var part in node.Descendants())
        {
            part.Layer = layer;
        }
    }

    /// <summary>Moves a node that draws something to another layer. Layers are what the engine sorts by first.</summary>
    public static void setSortingLayer(Node node, int layer) => node.Layer = node.TryGet<Visual>() is null ? node.Layer : layer;

    public static void setSortingLayer(Node node, Node parent) => setSortingLayer(node, parent.EffectiveLayer);

    public static void setSortingOrder(IElement element, int order) => element.Node.Order = order;

    public static int getSortingOrder(IElement element) => element.Node.EffectiveOrder;

    public static AudioClip? loadSndToAudioClip(string path) =>
        World.Current.Resources.Clips(Path.GetDirectoryName(path) ?? "").FirstOrDefault(clip => clip.Name == Path.GetFileName(path));

    public static double GetLengthOfAnimatorClip(string clip, Skeleton animator) =>
        animator.Rig.Animations.GetValueOrDefault(clip)?.Duration ?? 0;

    /// <summary>True once in every <paramref name="fTime"/> seconds. All callers share one timer.</summary>
    public static bool bPassTime(double fTime)
    {
        var timer = World.Current.Services.GetOrCreate<SharedTimer>();
        timer.fPassTime += World.Current.Delta;
        var hasPassed = timer.fPassTime >= fTime;
        if (hasPassed)
        {
            timer.fPassTime = 0;
        }

        return hasPassed;
    }

    public static void SetTimeScale(TIMESCALESTATE state) => World.Current.TimeScale = state switch
    {
        TIMESCALESTATE.DEFAULT => 1,
        TIMESCALESTATE.FAST => 1.5,
        TIMESCALESTATE.FASTEST => 1.8,
        _ => World.Current.TimeScale,
    };

    /// <summary>A routine that lets the present frame end and then loads a scene.</summary>
    public static IEnumerator<Wait> Load(string scene)
    {
        yield return Wait.Frame;
        World.Current.Scenes.Load(scene);
    }

    public static IEnumerator<Wait> TimeStreamingForUI(Action? action)
    {
        action?.Invoke();
        yield return Wait.Frame;
    }

    private sealed class SharedTimer
    {
        public double fPassTime;
    }
}
