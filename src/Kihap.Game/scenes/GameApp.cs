using Serilog;

namespace Kihap.Game;

/// <summary>Puts the game together. The window and the host with no window both begin here.</summary>
public static class GameApp
{
    /// <summary>A world that shows the title scene from its first frame.</summary>
    public static World Create(Resources resources, Device device, GameSettings settings, int seed, ILogger? log = null)
    {
        var world = new World(resources, device, seed, log);
        world.Services.Set(settings);
        ObjectTemplates.Define(world);
        world.Scenes.Define(SceneNames.Title, TitleScene.Build);
        world.Scenes.Define(SceneNames.Prologue, MainScene.Build); // PENDING
        world.Scenes.Define(SceneNames.Loading, () => new Node().Having(_ => world.Scenes.Load(SceneNames.Main))); // PENDING
        world.Scenes.Define(SceneNames.Main, MainScene.Build);
        world.Scenes.Load(SceneNames.Title);
        return world;
    }
}
