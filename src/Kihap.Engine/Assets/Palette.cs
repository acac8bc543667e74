/*
 * Holds colour texts by name and derives new palettes by copying, so that one already used as a
 * key in ArtLibrary keeps its colours.
 */
namespace Kihap.Engine;

/// <summary>Colours by name, for the <c>var(--name, default)</c> entries of a drawing.</summary>
public sealed class Palette(IReadOnlyDictionary<string, string> colours)
{
    public static Palette None { get; } = new(new Dictionary<string, string>());

    public IReadOnlyDictionary<string, string> Colours { get; } = colours;

    /// <summary>
    /// An override wins over this palette's colour, and a later override over an earlier one.
    /// </summary>
    public Palette With(IEnumerable<KeyValuePair<string, string>> overrides)
    {
        var merged = new Dictionary<string, string>(Colours);
        foreach (var (name, colour) in overrides)
        {
            merged[name] = colour;
        }

        return new Palette(merged);
    }
}
