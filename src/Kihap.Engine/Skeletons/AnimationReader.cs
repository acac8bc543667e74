/*
 * Builds one RigAnimation from its JSON list of keys. ReadKeys walks the list, resolves poses
 * through PoseLayers, and calls itself for inserted animations, so the result is one flat list of
 * keys in the outer animation's time. Read sorts that list and regroups it by Track, which turns
 * keys holding many channels into channels holding many keys. Sprite tracks become swaps, the
 * others curves. Bones and slots are looked up by name here and kept as indices into the lists
 * given, so those must match the rig's own order.
 */
using System.Text.Json.Nodes;
using static Kihap.Engine.RigJson;

namespace Kihap.Engine;

/// <summary>Turns an animation's keys, with their poses and insertions, into one curve for each channel.</summary>
internal sealed class AnimationReader(List<Bone> bones, List<RigSlot> slots, JsonObject poses, JsonObject animations)
{
    // Every event takes a little time, so a handler that restarts its own animation cannot hang a step.
    private const double EarliestEvent = 0.001;

    // Sums of times are rounded, so that an inserted key and a written one can fall on the same moment.
    private const int TimeDigits = 5;

    /// <summary>
    /// Any other field of a key is taken as a channel, so a name that fits no bone, slot or channel
    /// ends in an error from ReadTracks.
    /// </summary>
    private static readonly string[] KeyFields = ["t", "ease", "pose", "event", "insert"];

    public RigAnimation Read(string name)
    {
        // The sort is stable: keys at the same moment stay in reading order, a written key before
        // what it inserts. Curves and swaps take the last key at or before a time, so the later
        // one wins.
        var keys = ReadKeys(name, []).OrderBy(key => key.Time).ToList();
        var tracks = keys.SelectMany(key => key.Values, (key, entry) => (Track: entry.Key, key.Time, key.Ease, entry.Value))
            .ToLookup(point => point.Track);
        var curves = tracks.Where(track => track.Key.Channel != RigChannel.Sprite).Select(track => new RigCurve(
            track.Key.Target,
            track.Key.Channel,
            [.. track.Select(point => new CurveKey(point.Time, ValueOrRest(point.Value, track.Key.Channel), point.Ease))]));
        var swaps = tracks.Where(track => track.Key.Channel == RigChannel.Sprite)
            .Select(track => new SpriteTrack(track.Key.Target, [.. track.Select(point => new SpriteKey(point.Time, point.Value?.Text()))]));
        // An event at 0 moves to 0.001. The keys are sorted already and the clamp keeps their
        // order, which Playhead relies on when it counts through the events.
        RigEvent[] events = [.. keys.SelectMany(key => key.Events, (key, each) => new RigEvent(Math.Max(key.Time, EarliestEvent), each))];
        // Events count too: a lone key at 0 with an event lasts 0.001, not 0, and so can loop. No
        // keys at all give 0.
        var duration = keys.Select(key => key.Time).Concat(events.Select(each => each.Time)).DefaultIfEmpty().Max();
        return new RigAnimation(name, duration, [.. curves], [.. swaps], events);
    }

    /// <summary>
    /// A null value means rest: 1 for scales and alpha, which multiply, and 0 for rotation and
    /// offsets.
    /// </summary>
    private static float ValueOrRest(JsonNode? value, RigChannel channel) =>
        (float?)value?.Number() ?? (channel is RigChannel.ScaleX or RigChannel.ScaleY or RigChannel.Alpha ? 1 : 0);

    private static KeyEase ReadEase(string name) =>
        Enum.TryParse<KeyEase>(name, ignoreCase: true, out var ease) ? ease : throw Missing("ease", name);

    private List<Key> ReadKeys(string name, string[] insertedInto)
    {
        // The names on the way down are passed along, so only a loop fails; one block may be
        // inserted several times side by side.
        if (insertedInto.Contains(name))
        {
            throw new AssetException($"the animation \"{name}\" inserts itself");
        }

        var written = (animations[name] as JsonArray ?? throw Missing("list of keys", name)).Select(key => key.Fields()).ToList();
        // Gathers the tracks that the poses of this list touch, leaving out those of inserted
        // animations.
        var posed = written.SelectMany(PoseLayers).SelectMany(ReadValues).Select(entry => entry.Key).ToHashSet();
        var keys = new List<Key>();
        foreach (var fields in written)
        {
            var time = fields["t"].Number() is >= 0 and var t ? t : throw new AssetException("a key's time is negative");
            // A key with a pose first sends every posed track to rest. If one key's pose bends an
            // arm and the next key's pose only a leg, the arm returns to 0 instead of staying
            // bent.
            var values = fields["pose"] == null ? [] : posed.ToDictionary(track => track, JsonNode? (_) => null);
            // Later values overwrite earlier ones, so the key's own fields must come after its
            // poses.
            foreach (var (track, value) in PoseLayers(fields).Append(fields).SelectMany(ReadValues))
            {
                values[track] = value;
            }

            keys.Add(new Key(time, ReadEase(fields["ease"]?.Text() ?? nameof(KeyEase.Smooth)), values, fields["event"].Names()));
            // A block's key at 0.2, inserted at 0.1, lands on 0.3 rather than 0.30000000000000004.
            keys.AddRange(fields["insert"].Names()
                .SelectMany(block => ReadKeys(block, [.. insertedInto, name]))
                .Select(key => key with { Time = Math.Round(time + key.Time, TimeDigits) }));
        }

        return keys;
    }

    private IEnumerable<JsonObject> PoseLayers(JsonObject key) =>
        key["pose"].Names().SelectMany(pose => Lineage("pose", pose, "pose", other => poses[other]));

    private IEnumerable<KeyValuePair<Track, JsonNode?>> ReadValues(JsonObject fields) => fields
        .Where(field => !KeyFields.Contains(field.Key))
        .SelectMany(field => ReadTracks(field.Key), (field, track) => KeyValuePair.Create(track, field.Value));

    /// <summary>
    /// A bare "arm" means the rotation of bone "arm", and "arm.s" yields both scale tracks with the
    /// same value.
    /// </summary>
    private Track[] ReadTracks(string channel)
    {
        var parts = channel.Split('.', 2);
        var owner = parts[0];
        return parts.ElementAtOrDefault(1) switch
        {
            null or "r" => [OfBone(RigChannel.Rotation)],
            "x" => [OfBone(RigChannel.X)],
            "y" => [OfBone(RigChannel.Y)],
            "s" => [OfBone(RigChannel.ScaleX), OfBone(RigChannel.ScaleY)],
            "sx" => [OfBone(RigChannel.ScaleX)],
            "sy" => [OfBone(RigChannel.ScaleY)],
            "alpha" => [OfSlot(RigChannel.Alpha)],
            "sprite" => [OfSlot(RigChannel.Sprite)],
            _ => throw Missing("channel", channel),
        };

        Track OfBone(RigChannel kind) =>
            bones.FindIndex(bone => bone.Name == owner) is >= 0 and var index ? new Track(index, kind) : throw Missing("bone", owner);

        Track OfSlot(RigChannel kind) =>
            slots.FindIndex(slot => slot.Name == owner) is >= 0 and var index ? new Track(index, kind) : throw Missing("slot", owner);
    }

    /// <summary>
    /// Target is a slot index for Alpha and Sprite, and a bone index otherwise. Equality by value
    /// lets it serve as a key.
    /// </summary>
    private readonly record struct Track(int Target, RigChannel Channel);

    /// <param name="Values">Null stands for the channel's rest value.</param>
    private sealed record Key(double Time, KeyEase Ease, Dictionary<Track, JsonNode?> Values, string[] Events);
}
