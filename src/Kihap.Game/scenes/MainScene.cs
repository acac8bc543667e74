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
            new Node(nameof(AudioManager)).Add<AudioManager>(), game.highestCamTr, ui, game.nwManger, Battlefield.Build(game));
    }
}
