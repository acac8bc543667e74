using SkiaSharp;

namespace Kihap.Engine;

/// <summary>A jointed figure with its skins and animations. Immutable, so every skeleton that plays it shares one.</summary>
public sealed class Rig
{
    public required string Name { get; init; }

    /// <summary>Parents come before their children.</summary>
    public required IReadOnlyList<Bone> Bones { get; init; }

    /// <summary>Back to front.</summary>
    public required IReadOnlyList<RigSlot> Slots { get; init; }

    public required IReadOnlyDictionary<string, Skin> Skins { get; init; }
    public required Skin DefaultSkin { get; init; }
    public required IReadOnlyDictionary<string, RigAnimation> Animations { get; init; }

    public Skin GetSkin(string name) =>
        Skins.GetValueOrDefault(name) ?? throw new AssetException($"The rig \"{Name}\" has no skin \"{name}\".");

    public RigAnimation GetAnimation(string name) =>
        Animations.GetValueOrDefault(name) ?? throw new AssetException($"The rig \"{Name}\" has no animation \"{name}\".");

    /// <summary>Every sprite that some skin or animation of the rig can show.</summary>
    public IEnumerable<string> SpriteNames()
    {
        var swaps = Animations.Values.SelectMany(a => a.Swaps).SelectMany(s => s.Keys).Select(k => k.Sprite).OfType<string>().ToHashSet();
        return Skins.Values.Append(DefaultSkin)
            .SelectMany(skin => skin.SlotSprites.Concat(swaps.Select(skin.Resolve)))
            .Where(name => name.Length > 0)
            .Distinct();
    }
}

/// <param name="Parent">Index of the parent bone, or -1.</param>
/// <param name="Trail">A point of the bone that lags behind the motion.</param>
public sealed record Bone(string Name, int Parent, Placement Rest, SKPoint? Trail);

public sealed record RigSlot(string Name, int Bone, string Sprite, float Alpha, Color Tint);
