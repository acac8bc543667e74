/*
 * Reads the data tables straight from their JSON files, so that tests can judge them without the
 * game's own loading. At finds an entry by its path, and the other helpers turn it into rows, a
 * column, texts or numbers. Nothing is kept between calls: each At reads and parses its file
 * again.
 */
using System.Globalization;
using System.Text.Json.Nodes;

namespace Kihap.Game.Tests;

/// <summary>The data files as they lie in the checkout, read without the game.</summary>
internal static class ShippedData
{
    public static string Folder { get; } = Path.Combine(ProjectFolders.Assets, "data");

    public static TheoryData<string> Languages => ["English", "Korean", "Japanese"];

    /// <summary>The entry at a path such as "stage dark reward": the file first, then its keys.</summary>
    public static JsonNode At(string path)
    {
        var steps = path.Split(' ');
        var file = JsonNode.Parse(File.ReadAllText(Path.Combine(Folder, steps[0] + ".json")))!;
        // A missing key throws with the whole path, so callers get an entry or a failure that says
        // where.
        return steps.Skip(1).Aggregate(file, (node, key) => node[key] ?? throw new KeyNotFoundException(path));
    }

    public static List<JsonNode> Rows(string path) => [.. At(path).AsArray().Select(row => row!)];

    /// <summary>
    /// ToString gives a string without its quotes and a number as digits, so both kinds of cell
    /// compare as text.
    /// </summary>
    public static List<string> Column(string path, int column) => [.. Rows(path).Select(row => row[column]!.ToString())];

    public static List<string> Texts(JsonNode node) => [.. Leaves(node).Select(leaf => leaf.ToString())];

    public static List<double> Numbers(JsonNode node) => [.. Texts(node).Select(text => double.Parse(text, CultureInfo.InvariantCulture))];

    public static IEnumerable<string> FurnitureIds()
    {
        var club = At("projectdatas startdata club");
        // Each group named in the two lists gives one id for each of its prices, counted from 0: a
        // group g with three prices gives g_0, g_1 and g_2.
        return Texts(club["name_1"]!).Concat(Texts(club["name_2"]!))
            .SelectMany(group => Texts(club[group]!["price"]!).Select((_, item) => $"{group}_{item}"));
    }

    /// <summary>
    /// Goes depth first in the order of the file, so callers may index the result; an empty list or
    /// object yields nothing.
    /// </summary>
    public static IEnumerable<JsonNode> Leaves(JsonNode node) => node switch
    {
        JsonObject members => members.SelectMany(member => Leaves(member.Value!)),
        JsonArray items => items.SelectMany(item => Leaves(item!)),
        _ => [node],
    };
}
