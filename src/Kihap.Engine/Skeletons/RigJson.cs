using System.Text.Json;
using System.Text.Json.Nodes;

namespace Kihap.Engine;

/// <summary>Reading of the hand-written JSON of rigs and portraits, with faults that say where they are.</summary>
internal static class RigJson
{
    private static readonly JsonDocumentOptions Lenient = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    public static JsonObject Parse(string text) => JsonNode.Parse(text, documentOptions: Lenient).Fields();

    /// <summary>Runs a reading step and puts <paramref name="place"/> in front of whatever goes wrong in it.</summary>
    public static T Within<T>(string place, Func<T> read)
    {
        try
        {
            return read();
        }
        catch (Exception e) when (e is AssetException or JsonException or InvalidOperationException or ArgumentException)
        {
            throw new AssetException($"{place}: {e.Message}", e);
        }
    }

    public static JsonObject Fields(this JsonNode? node) => node as JsonObject ?? throw Expected("an object", node);

    public static JsonObject Section(this JsonObject owner, string name) => owner[name]?.Fields() ?? [];

    public static double Number(this JsonNode? node) =>
        node?.GetValueKind() == JsonValueKind.Number ? (double)node : throw Expected("a number", node);

    public static float Number(this JsonObject owner, string name, float otherwise) => (float?)owner[name]?.Number() ?? otherwise;

    public static float[] Numbers(this JsonNode? node, int count) => node is JsonArray list && list.Count == count
        ? [.. list.Select(item => (float)item.Number())]
        : throw Expected($"a list of {count} numbers", node);

    public static string Text(this JsonNode? node) =>
        node?.GetValueKind() == JsonValueKind.String ? (string)node! : throw Expected("a text", node);

    /// <summary>None, one name or a list of names.</summary>
    public static string[] Names(this JsonNode? node) => node switch
    {
        null => [],
        JsonArray list => [.. list.Select(Text)],
        _ => [node.Text()],
    };

    /// <summary>Refuses a misspelt field, which would otherwise do nothing in silence.</summary>
    public static JsonObject Only(this JsonObject fields, params string[] known) =>
        fields.Select(field => field.Key).Except(known).FirstOrDefault() is { } stray
            ? throw new AssetException($"unknown field \"{stray}\"")
            : fields;

    /// <summary>The entry <paramref name="name"/> preceded by all that it inherits through <paramref name="link"/>, oldest first.</summary>
    public static List<JsonObject> Lineage(string kind, string name, string link, Func<string, JsonNode?> find, string[]? heirs = null)
    {
        if (heirs?.Contains(name) == true)
        {
            throw new AssetException($"the {kind} \"{name}\" builds on itself");
        }

        var entry = (find(name) ?? throw Missing(kind, name)).Fields();
        return [.. entry[link].Names().SelectMany(parent => Lineage(kind, parent, link, find, [.. heirs ?? [], name])), entry];
    }

    /// <summary>Lays objects over each other: a later field replaces an earlier one and keeps its place in the order.</summary>
    public static JsonObject Overlay(IEnumerable<JsonObject> layers)
    {
        var merged = new JsonObject();
        foreach (var (name, value) in layers.SelectMany(layer => layer))
        {
            merged[name] = value?.DeepClone();
        }

        return merged;
    }

    public static AssetException Missing(string kind, string name) => new($"there is no {kind} \"{name}\"");

    private static AssetException Expected(string what, JsonNode? found) =>
        new($"expected {what}, found {found?.ToJsonString() ?? "nothing"}");
}
