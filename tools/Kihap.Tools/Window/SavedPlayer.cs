namespace Kihap.Tools;

/// <summary>A data folder with a signed-in player who has seen the prologue, for the real executable to start on.</summary>
public sealed class SavedPlayer : IDisposable
{
    private readonly GameDriver game = new();
    private readonly Vec2 startButton;

    public SavedPlayer(Action<Data>? prepare = null)
    {
        game.Clock.Advance(DateTimeOffset.UtcNow - game.Clock.GetUtcNow());
        game.SignIn();
        var save = game.Save;
        save.etc.isPrologued = true;
        prepare?.Invoke(save);
        startButton = game.Find("StartGame").ScreenBox.Centre;
        game.World.Dispose();
        game.WriteSave(save);
    }

    public string Folder => game.Folder;

    /// <summary>Starts the executable and clicks through to the main scene.</summary>
    public GameProcess Start(VirtualDisplay display)
    {
        var process = new GameProcess(display, Folder);
        process.WaitForScene(SceneNames.Title);
        process.WaitForScene(SceneNames.Loading, () => process.Click(startButton));
        process.WaitForScene(SceneNames.Main);
        return process;
    }

    public void Dispose() => game.Dispose();
}
