using System.Text;

namespace Kihap.Game;

/// <summary>The shipped tables. They never change, so each is parsed once and shared by every world.</summary>
public static class Tables
{
    private static readonly Resources Shipped = new(Path.Combine(ShippedFolder.Path, "assets"));

    public static Table Project => field ??= Require("data/projectdatas");

    /// <summary>The dark school, the Master's Peak and the tournament.</summary>
    public static Table Stage => field ??= Require("data/stage");

    public static Table NormalStage => field ??= Require("data/stagenor");

    public static Table Book => field ??= Require("data/book");

    public static Table Language(string name) => Require("data/language/" + name);

    /// <summary>The table at a resource path, or null when there is none.</summary>
    public static Table? Find(string path) => Shipped.Exists(path + ".json") ? Require(path) : null;

    private static Table Require(string path) => Shipped.Load(path + ".json", bytes => Table.Parse(Encoding.UTF8.GetString(bytes), path));
}
