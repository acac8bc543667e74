using System.Collections;
using System.Globalization;
using System.Text.Json;

namespace Kihap.Game;

/// <summary>
/// A read-only JSON tree: <c>projectJson["startdata"]["kavrel"][i][1].Text</c>. Looking up allocates nothing, a number reads
/// the same whether or not it is quoted, and a missing entry is an error that names its place.
/// </summary>
public sealed class Table : IReadOnlyList<Table>
{
    private readonly string place;
    private readonly string? text;
    private readonly Table[] items = [];
    private readonly OrderedDictionary<string, Table>? members;

    private Table(JsonElement element, string place)
    {
        this.place = place;
        switch (element.ValueKind)
        {
            case JsonValueKind.Object:
                members = new(element.EnumerateObject().Select(m => KeyValuePair.Create(m.Name, new Table(m.Value, $"{place}.{m.Name}"))));
                items = [.. members.Values];
                break;
            case JsonValueKind.Array:
                items = [.. element.EnumerateArray().Select((item, index) => new Table(item, $"{place}[{index}]"))];
                break;
            default:
                text = element.ToString();
                break;
        }
    }

    /// <summary>The number of items of a list, or of members of an object.</summary>
    public int Count => items.Length;

    /// <summary>The member names of an object, in file order.</summary>
    public IReadOnlyList<string> Keys => members is null ? [] : members.Keys;

    public bool IsValue => text is not null;

    public string Text => text ?? throw new InvalidDataException($"{place} is not a single value.");

    public int Int => int.Parse(Text, CultureInfo.InvariantCulture);

    public double Number => double.Parse(Text, CultureInfo.InvariantCulture);

    public float Float => float.Parse(Text, CultureInfo.InvariantCulture);

    public STAT Stat => Lib.ParseEnum<STAT>(Text);

    /// <summary>A list's items as texts.</summary>
    public IReadOnlyList<string> Texts => field ??= [.. items.Select(item => item.Text)];

    /// <summary>A list's items as numbers: the weights of a draw, for instance.</summary>
    public IReadOnlyList<float> Floats => field ??= [.. items.Select(item => item.Float)];

    public Table this[string key] => Find(key) ?? throw new KeyNotFoundException($"{place} has no \"{key}\".");

    public Table this[int index] =>
        (uint)index < items.Length ? items[index] : throw new KeyNotFoundException($"{place} has no item {index}.");

    public static Table Parse(string json, string name = "table")
    {
        using var document = JsonDocument.Parse(json);
        return new Table(document.RootElement, name);
    }

    public Table? Find(string key) => members is not null && members.TryGetValue(key, out var member) ? member : null;

    public bool Has(string key) => Find(key) is not null;

    public IEnumerator<Table> GetEnumerator() => items.AsEnumerable().GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public override string ToString() => text ?? place;
}
