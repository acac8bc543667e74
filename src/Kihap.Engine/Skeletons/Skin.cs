namespace Kihap.Engine;

/// <summary>What a rig wears: a sprite for each slot, the colours of those sprites, and the build of the body.</summary>
public sealed class Skin
{
    public required string Name { get; init; }

    /// <summary>The sprite of each slot while no animation swaps it; empty for none.</summary>
    public required IReadOnlyList<string> SlotSprites { get; init; }

    public required IReadOnlyDictionary<string, string> Replacements { get; init; }
    public required Palette Palette { get; init; }

    /// <summary>The rest placement of each bone in this skin.</summary>
    public required IReadOnlyList<Placement> Bones { get; init; }

    /// <summary>The sprite that this skin shows when an animation swaps <paramref name="name"/> in.</summary>
    public string Resolve(string name) => Replacements.GetValueOrDefault(name, name);
}
