/*
 * Finds active nodes by name and builds new ones from templates stored by path; a name or path
 * that matches nothing gives null.
 */
namespace GameLib;

public static partial class Lib
{
    /// <summary>
    /// InChildren must yield at least one Sprite, since First throws on an empty sequence; any
    /// further sprites stay as they are.
    /// </summary>
    public static void ChangeButtonSprite(IElement button, string spriteName) =>
        button.Node.InChildren<Sprite>().First().SpriteName = spriteName;

    public static Node? getRootObj(string name) => World.Current.Root.ActiveDescendants().FirstOrDefault(node => node.Name == name);

    public static Func<Node>? loadPrefab(string path) => World.Current.Templates.GetValueOrDefault(path);

    /// <summary>A new object of the present scene, made from a template; null when there is no such template.</summary>
    public static Node? loadPrefabToGameObj(string path, string? name = null, Vec2 position = default, double rotation = 0)
    {
        if (loadPrefab(path) is not { } template)
        {
            return null;
        }

        // The name and placement are set before the node joins the scene root. Without a name
        // argument it keeps the one Node.Build gave it.
        var node = Node.Build(template);
        (node.Name, node.LocalPosition, node.Rotation) = (name ?? node.Name, position, rotation);
        return World.Current.Scenes.Root.AddChild(node);
    }

    public static Node? loadPrefabToGameObj(string path, Vec2 position) => loadPrefabToGameObj(path, null, position);
}
