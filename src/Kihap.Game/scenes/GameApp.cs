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
        OnlineServices.Install(world, settings.Online);
        ObjectTemplates.Define(world);
        world.Scenes.Define(SceneNames.Title, TitleScene.Build);
        world.Scenes.Define(SceneNames.Prologue, SceneOf<PrologueManager>);
        world.Scenes.Define(SceneNames.Loading, SceneOf<LoadingManager>);
        world.Scenes.Define(SceneNames.Main, MainScene.Build, error => DataManager.Instance.MainSceneBroke(error));
        world.Scenes.Load(SceneNames.Title);
        return world;
    }

    private static Node SceneOf<TView>()
        where TView : View, new() => Layers.Canvas(View.Make<TView>());
}
