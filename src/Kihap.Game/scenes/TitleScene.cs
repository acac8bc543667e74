namespace Kihap.Game;

/// <summary>The first scene, and the one that a cloud load or a change of language comes back to.</summary>
public static class TitleScene
{
    public static Node Build() => new Node(SceneNames.Title).Holding(DataManager.BuildManagers(), StartManager.Make());
}
