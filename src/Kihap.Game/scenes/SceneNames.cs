/*
 * Keys by which GameApp defines and loads scenes; Title and Main also name root nodes.
 */
namespace Kihap.Game;

public static class SceneNames
{
    public const string Title = "Start";
    public const string Prologue = "prologue";
    public const string Loading = "loadSc";
    public const string Main = "mainSc";
}
