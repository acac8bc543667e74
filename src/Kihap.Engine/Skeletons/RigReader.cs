/*
 * Reads a rig and the rigs it extends, lays their sections over one another and builds a single
 * Rig. Build works in a fixed order, since each stage looks up names from the one before: bones,
 * slots, skins, then animations. The bones and slots lists grow as entries are read, and their
 * positions are the indices that skins, animations and RigPose use. Each entry is read inside
 * Within, which is given its kind and name for error messages.
 */
using System.Text.Json.Nodes;
using SkiaSharp;
using static Kihap.Engine.RigJson;

namespace Kihap.Engine;

/// <summary>Builds a rig from its JSON, which docs/content.md describes.</summary>
public sealed class RigReader
{
    private static readonly string[] PlacementFields = ["x", "y", "r", "s", "sx", "sy"];

    private readonly List<JsonObject> files;
    private readonly List<Bone> bones = [];
    private readonly List<RigSlot> slots = [];

    private RigReader(List<JsonObject> files) => this.files = files;

    /// <param name="textOf">The JSON of a rig by its name, or null when there is none.</param>
    /// <exception cref="AssetException">The rig is missing or malformed; the message says where.</exception>
    public static Rig Read(string name, Func<string, string?> textOf) => Within($"Rig \"{name}\"", () =>
    {
        var files = Lineage("rig", name, "extends", file => textOf(file) is { } text ? Parse(text) : null);
        files.ForEach(file => file.Only("extends", "bones", "slots", "skins", "poses", "animations"));
        return new RigReader(files).Build(name);
    });

    private static Placement ReadPlacement(JsonObject fields)
    {
        // The common scale multiplies the scale of each axis: s 2 with sx 0.5 gives 1 across and 2
        // down. Absent fields leave the bone unmoved, unturned and unscaled.
        var scale = fields.Number("s", 1);
        var (scaleX, scaleY) = (scale * fields.Number("sx", 1), scale * fields.Number("sy", 1));
        return new Placement(fields.Number("x", 0), fields.Number("y", 0), fields.Number("r", 0), scaleX, scaleY);
    }

    /// <summary>
    /// ToDictionary reads the entries at once and in the section's order. Build relies on this
    /// where it drops the result and wants only the bones or slots added.
    /// </summary>
    private static Dictionary<string, T> ReadEach<T>(string kind, JsonObject section, Func<string, JsonNode?, T> read) =>
        section.ToDictionary(entry => entry.Key, entry => Within($"{kind} \"{entry.Key}\"", () => read(entry.Key, entry.Value)));

    private static Dictionary<string, string> ReadTexts(List<JsonObject> layers, string section) =>
        Overlay(layers.Select(layer => layer.Section(section))).ToDictionary(entry => entry.Key, entry => entry.Value.Text());

    private Rig Build(string name)
    {
        ReadEach("bone", Merged("bones"), (bone, fields) => AddBone(bone, fields.Fields(), "parent"));
        ReadEach("slot", Merged("slots"), (slot, fields) => AddSlot(slot, fields.Fields()));

        var wardrobe = Merged("skins");
        // Only the last file with any skins supplies the rig's skins. Those of the other files
        // stay in the wardrobe, where a skin can still extend them.
        var ownSkins = files.Select(file => file.Section("skins")).LastOrDefault(section => section.Count > 0) ?? [];
        var skins = ReadEach("skin", ownSkins, (skin, _) => ReadSkin(skin, Lineage("skin", skin, "extends", other => wardrobe[other])));

        var animations = Merged("animations");
        // Created once all slots are in, because an insertion by "before" shifts the indices of
        // the slots after it.
        var reader = new AnimationReader(bones, slots, Merged("poses"), animations);
        return new Rig
        {
            Name = name,
            Bones = bones,
            Slots = slots,
            Skins = skins,
            DefaultSkin = ownSkins.Count == 0 ? ReadSkin("", []) : skins[ownSkins.First().Key],
            Animations = ReadEach("animation", animations, (animation, _) => reader.Read(animation)),
        };
    }

    private JsonObject Merged(string section) => Overlay(files.Select(file => file.Section(section)));

    /// <summary>
    /// Searches the bones added so far, so a parent must be listed before its children. RigPose
    /// depends on that order.
    /// </summary>
    private int BoneIndex(string name) =>
        bones.FindIndex(bone => bone.Name == name) is >= 0 and var index ? index : throw Missing("bone", name);

    private int AddBone(string name, JsonObject fields, string parentField, params string[] otherFields)
    {
        fields.Only([.. PlacementFields, "trail", parentField, .. otherFields]);
        // A root bone has parent -1.
        var parent = fields[parentField] is { } parentName ? BoneIndex(parentName.Text()) : -1;
        SKPoint? trail = fields["trail"]?.Numbers(2) is [var x, var y] ? new SKPoint(x, y) : null;
        bones.Add(new Bone(name, parent, ReadPlacement(fields), trail));
        return bones.Count - 1;
    }

    /// <summary>
    /// A slot named like an existing bone hangs on that bone and may give only its look. Any other
    /// slot gets a new bone of its own name, with "bone" naming the parent: slot "hat" with bone
    /// "head" adds a bone "hat" under "head".
    /// </summary>
    private RigSlot AddSlot(string name, JsonObject fields)
    {
        string[] lookFields = ["sprite", "alpha", "tint", "before"];
        var bone = bones.FindIndex(other => other.Name == name);
        if (bone < 0)
        {
            bone = AddBone(name, fields, "bone", lookFields);
        }
        else
        {
            fields.Only(lookFields);
        }

        var place = slots.Count;
        // Slots are painted in list order, so the default place is on top. With body and head
        // read, an arm "before" head goes to index 1, between them. Only slots already read can be
        // named.
        if (fields["before"]?.Text() is { } before && (place = slots.FindIndex(other => other.Name == before)) < 0)
        {
            throw Missing("earlier slot", before);
        }

        var tint = fields["tint"] is { } colour ? Color.Hex((int)(uint)SKColor.Parse(colour.Text())) : Color.White;
        var slot = new RigSlot(name, bone, fields["sprite"]?.Text() ?? "", fields.Number("alpha", 1), tint);
        slots.Insert(place, slot);
        return slot;
    }

    private Skin ReadSkin(string name, List<JsonObject> layers)
    {
        layers.ForEach(layer => layer.Only("extends", "sprites", "palette", "bones"));
        var sprites = ReadTexts(layers, "sprites");
        var placements = bones.Select(bone => bone.Rest).ToArray();
        foreach (var (bone, change) in Overlay(layers.Select(layer => layer.Section("bones"))))
        {
            // Adds to the rest placement, in an array of the skin's own, so other skins are not
            // affected.
            placements[BoneIndex(bone)] += ReadPlacement(change.Fields().Only(PlacementFields));
        }

        return new Skin
        {
            Name = name,
            SlotSprites = [.. slots.Select(SpriteOf)],
            Replacements = sprites,
            Palette = new Palette(ReadTexts(layers, "palette")),
            Bones = placements,
        };

        // A replacement under the slot's name wins over one under its sprite's name; with neither,
        // the slot keeps its sprite. The first changes one slot, the second every slot with that
        // sprite.
        string SpriteOf(RigSlot slot) => sprites.GetValueOrDefault(slot.Name) ?? sprites.GetValueOrDefault(slot.Sprite, slot.Sprite);
    }
}
