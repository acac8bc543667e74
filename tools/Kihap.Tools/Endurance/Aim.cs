namespace Kihap.Tools;

/// <summary>
/// Picks among the controls that a press would reach. It prefers those it has seldom picked, which leads into deep screens.
/// </summary>
internal sealed class Aim(GameDriver game, Random random)
{
    private readonly SceneList<PointerTarget> targets = new();
    private readonly Dictionary<string, int> picks = [];

    /// <summary>The paths of the controls picked so far.</summary>
    public IEnumerable<string> Picked => picks.Keys;

    public Vec2 Anywhere() => Within(Screen.Box);

    /// <summary>A point on a live control, or anywhere if there is none.</summary>
    public Vec2 AtControl()
    {
        var live = LiveControls();
        if (live.Count == 0)
        {
            return Anywhere();
        }

        var (path, point) = live.MaxBy(control => Math.Log(random.NextDouble()) * Math.Sqrt(1 + picks.GetValueOrDefault(control.Path)));
        picks[path] = picks.GetValueOrDefault(path) + 1;
        return point;
    }

    private List<(string Path, Vec2 Point)> LiveControls()
    {
        game.World.MakeCurrent();
        List<Rect> covers = [];
        List<(string, Vec2)> live = [];
        foreach (var entry in Enumerable.Reverse(targets.Collect(game.World)).Where(entry => entry.Component.Interactable))
        {
            var box = entry.ToScreen.Apply(entry.Component.Node.Box).Intersect(entry.Clip);
            var point = Within(box);
            if (entry.Component is Button or Slider or TextInput && !box.IsEmpty && !covers.Exists(cover => cover.Contains(point)))
            {
                live.Add((entry.Component.Node.Path, point));
            }

            covers.Add(box);
        }

        return live;
    }

    private Vec2 Within(Rect box) => new(random.Range(box.MinX, box.MaxX), random.Range(box.MinY, box.MaxY));
}
