/*
 * Turns a JSON tree into text by recursion: each level formats its children with a deeper indent,
 * then joins them. Scalars, nulls and empty objects go to the serialiser, which leaves non-ASCII
 * letters readable.
 */
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Kihap.Tools;

/// <summary>Lays JSON out as the data files are kept: a short row on one line, everything else one entry a line.</summary>
public static class JsonLayout
{
    private const int LongestRow = 110;

    private static readonly JsonSerializerOptions Unescaped = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static string Format(JsonNode root) => Format(root, "") + "\n";

    private static string Format(JsonNode? node, string indent)
    {
        var inner = indent + "  ";
        string Block(char open, IEnumerable<string> entries, char close) =>
            $"{open}\n{inner}{string.Join(",\n" + inner, entries)}\n{indent}{close}";

        switch (node)
        {
            case JsonObject { Count: > 0 } members:
                return Block('{', members.Select(member => $"\"{member.Key}\": {Format(member.Value, inner)}"), '}');
            case JsonArray items:
                var entries = items.Select(item => Format(item, inner)).ToList();
                var row = $"[{string.Join(", ", entries)}]";
                // The row is built first and measured without its indent. An array holding an
                // array, an object or a null is laid out as a block even when short; an empty one
                // stays [].
                return row.Length <= LongestRow && items.All(item => item is JsonValue) ? row : Block('[', entries, ']');
            default:
                return JsonSerializer.Serialize(node, Unescaped);
        }
    }
}
