namespace Kihap.Game;

/// <summary>The game itself: the battlefield, and the interface over it.</summary>
public static class MainScene
{
    public static Node Build()
    {
        var ui = UI_Controller.Make();
        var game = new Node(nameof(GameManager)).Add<GameManager>(); // PENDING: the battlefield
        game.nwManger = game.Node.Add<NewManager>();
        return new Node(SceneNames.Main).Holding(
            new Node(nameof(AudioManager)).Add<AudioManager>(), Layers.FieldCamera(), Layers.TopCamera(), ui, game);
    }
}
