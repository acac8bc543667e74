namespace Kihap.Game;

/// <summary>The game itself: the battlefield, and the interface over it.</summary>
public static class MainScene
{
    public static Node Build()
    {
        var ui = UI_Controller.Make();
        var game = new GameManager
        {
            highestCamTr = Layers.TopCamera().Node.Add<TouchEff>().Node,
            nwManger = new Node(nameof(NewManager)).Add<NewManager>(),
            ui_DarkInDun = ui.Node.AddChild(View.Make<UI_DarkInDugeon>()),
            ui_SundoInDun = ui.Node.AddChild(View.Make<UI_SundoInDungeon>()),
            ui_BossDun = ui.Node.AddChild(View.Make<UI_DunBossTour>()),
            delObj = ui.Node.AddChild(View.Make<DelObj>()),
        };
        return new Node(SceneNames.Main).Holding(
            new Node(nameof(AudioManager)).Add<AudioManager>(), game.highestCamTr, ui, game.nwManger, Battlefield.Build(game),
            new Node("firstStage").Add<FirstStage>().Node);
    }

    /// <summary>The scene is built from the save once the curtain has first risen on its stage.</summary>
    private sealed class FirstStage : Component
    {
        protected override void Update(double delta)
        {
            if (!UI_Controller.Instance.curtain.IsShown)
            {
                World.Scenes.Settle();
                DataManager.Instance.MainSceneBuilt();
                Node.Destroy();
            }
        }
    }
}
