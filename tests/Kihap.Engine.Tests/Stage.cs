namespace Kihap.Engine.Tests;

/// <summary>An empty world with a pixel camera, whose origin is the middle of the screen.</summary>
public sealed class Stage : HeadlessHost
{
    public Stage(string? assets = null)
        : base(new World(assets == null ? Shipped : new Resources(assets), new Device { DataFolder = "" }, seed: 1)) =>
        World.Root.Add(new Camera());

    /// <summary>The assets beside the tests: only the font.</summary>
    public static Resources Shipped { get; } = new(Path.Combine(AppContext.BaseDirectory, "assets"));

    public T Show<T>(T element)
        where T : IElement => World.Scenes.Root.AddChild(element);
}

/// <summary>Writes its steps down, and does what it is told in its update.</summary>
public sealed class Probe(string name, List<string> log) : Component
{
    public Action? DuringUpdate { get; set; }

    protected override void OnCreate() => log.Add($"{name} create");

    protected override void OnEnable() => log.Add($"{name} enable");

    protected override void OnStart() => log.Add($"{name} start");

    protected override void OnDisable() => log.Add($"{name} disable");

    protected override void OnDestroy() => log.Add($"{name} destroy");

    protected override void OnPause(bool paused) => log.Add($"{name} pause {paused}");

    protected override void OnClosing() => log.Add($"{name} closing");

    protected override void OnQuit() => log.Add($"{name} quit");

    protected override void Update(double delta)
    {
        log.Add($"{name} update");
        DuringUpdate?.Invoke();
    }
}
