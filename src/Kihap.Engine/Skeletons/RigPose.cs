/*
 * Turns a rig, a skin and a moment of an animation into a matrix, sprite and alpha for each slot.
 * Solve must run first: it overwrites the arrays that IsShown, Sprite, Alpha, Matrix and Paint
 * read, so their answers hold until the next Solve. Bones start from the skin's placements plus
 * the animation's changes, and each builds on its parent's matrix. Bones with a trail are then
 * turned towards where an earlier moment of the animation puts them.
 */
using SkiaSharp;

namespace Kihap.Engine;

/// <summary>Works out where every part of a rig is at one moment. Reused from frame to frame, it allocates nothing.</summary>
public sealed class RigPose(Rig rig)
{
    private const double TrailSeconds = 0.07;
    private const float MaxTrailDegrees = 50;

    /// <summary>
    /// Scratch for one PlaceBones pass; with trails Solve makes two, and the second overwrites the
    /// first.
    /// </summary>
    private readonly Placement[] changes = new Placement[rig.Bones.Count];
    private readonly Placement[] previousChanges = new Placement[rig.Bones.Count];
    private readonly SKMatrix[] world = new SKMatrix[rig.Bones.Count];
    private readonly SKMatrix[] earlierWorld = new SKMatrix[rig.Bones.Count];
    private readonly string[] sprites = new string[rig.Slots.Count];
    private readonly float[] alphas = new float[rig.Slots.Count];
    private readonly bool hasTrails = rig.Bones.Any(bone => bone.Trail != null);

    public bool IsShown(int slot) => sprites[slot].Length > 0 && alphas[slot] > 0;

    /// <summary>The sprite that a slot shows; empty for none.</summary>
    public string Sprite(int slot) => sprites[slot];

    public float Alpha(int slot) => alphas[slot];

    /// <summary>From the slot's sprite to the rig's space.</summary>
    public SKMatrix Matrix(int slot) => world[rig.Slots[slot].Bone];

    public void Solve(Skin skin, RigMoment now, RigMoment previous = default, float previousWeight = 0)
    {
        if (previousWeight > 0)
        {
            Sample(previous, previousChanges);
        }

        if (hasTrails)
        {
            // Must come before the pass below, whose Lag calls read earlierWorld. It is placed
            // without lag, so a trail follows the animation and not its own last result. Both
            // passes blend with the same previousChanges.
            PlaceBones(skin, now.Earlier(TrailSeconds), previousWeight, earlierWorld, trail: false);
        }

        PlaceBones(skin, now, previousWeight, world, trail: true);
        DressSlots(skin, now);
    }

    /// <summary>Paints the pose as vectors in the rig's space, for pictures that are made once.</summary>
    public void Paint(SKCanvas canvas, ArtLibrary art, Skin skin, IReadOnlyCollection<string>? hiddenSlots = null)
    {
        for (var i = 0; i < sprites.Length; i++)
        {
            var slot = rig.Slots[i];
            if (!IsShown(i) || hiddenSlots?.Contains(slot.Name) == true)
            {
                continue;
            }

            var tint = slot.Tint.WithAlpha(alphas[i]);
            using var filter = SKColorFilter.CreateBlendMode(tint.ToSkia(), SKBlendMode.Modulate);
            using var layer = new SKPaint { ColorFilter = filter };
            // The tint carries the slot's alpha, so white at full alpha needs no layer, but white
            // at 0.5 does. The layer's filter acts on the finished sprite as a whole when it is
            // restored.
            var saved = tint == Color.White ? canvas.Save() : canvas.SaveLayer(layer);
            canvas.Concat(Matrix(i));
            art.Get(sprites[i], skin.Palette).Paint(canvas);
            canvas.RestoreToCount(saved);
        }
    }

    private static void Sample(RigMoment moment, Placement[] into)
    {
        // A curve sets one channel only, so whatever the last call left in the others must be
        // cleared.
        Array.Fill(into, Placement.None);
        var time = moment.TimeInLap;
        foreach (var curve in moment.Animation?.Curves ?? [])
        {
            // The target of an alpha curve is a slot's index, not a bone's; DressSlots applies it.
            if (curve.Channel == RigChannel.Alpha)
            {
                continue;
            }

            ref var change = ref into[curve.Target];
            var value = curve.At(time);
            change = curve.Channel switch
            {
                RigChannel.X => change with { X = value },
                RigChannel.Y => change with { Y = value },
                RigChannel.ScaleX => change with { ScaleX = value },
                RigChannel.ScaleY => change with { ScaleY = value },
                _ => change with { Rotation = value },
            };
        }
    }

    /// <summary>Turns a bone so that its tip points to where the tip was a moment ago.</summary>
    private static SKMatrix Lag(SKMatrix now, SKMatrix earlier, SKPoint tip)
    {
        // A bone scaled to zero cannot be inverted, and keeps its matrix without lag.
        if (!now.TryInvert(out var toBone))
        {
            return now;
        }

        var was = toBone.MapPoint(earlier.MapPoint(tip));
        // The signed angle from the tip to its earlier place, both seen from the bone's origin:
        // cross product over dot product.
        var turn = float.RadiansToDegrees(MathF.Atan2(tip.X * was.Y - tip.Y * was.X, tip.X * was.X + tip.Y * was.Y));
        // Tanh leaves small turns nearly whole and bends large ones towards the limit: 10 degrees
        // gives about 9.9, 180 about 49.9.
        return now.PreConcat(SKMatrix.CreateRotationDegrees(MaxTrailDegrees * MathF.Tanh(turn / MaxTrailDegrees)));
    }

    private void PlaceBones(Skin skin, RigMoment moment, float previousWeight, SKMatrix[] into, bool trail)
    {
        Sample(moment, changes);
        for (var i = 0; i < into.Length; i++)
        {
            var bone = rig.Bones[i];
            var change = previousWeight > 0 ? Placement.Blend(changes[i], previousChanges[i], previousWeight) : changes[i];
            var local = (skin.Bones[i] + change).ToMatrix();
            // Needs each parent at a lower index than its children. A parent's lag is already in
            // its matrix, so children swing with it.
            into[i] = bone.Parent < 0 ? local : into[bone.Parent].PreConcat(local);
            if (trail && bone.Trail is { } tip)
            {
                into[i] = Lag(into[i], earlierWorld[i], tip);
            }
        }
    }

    /// <summary>
    /// Sprites and alphas come from the current moment alone; only placements blend with the
    /// previous animation.
    /// </summary>
    private void DressSlots(Skin skin, RigMoment moment)
    {
        for (var i = 0; i < sprites.Length; i++)
        {
            sprites[i] = skin.SlotSprites[i];
            alphas[i] = rig.Slots[i].Alpha;
        }

        var time = moment.TimeInLap;
        foreach (var track in moment.Animation?.Swaps ?? [])
        {
            // Null keeps the skin's own sprite.
            if (track.At(time) is { } swapped)
            {
                sprites[track.Slot] = skin.Resolve(swapped);
            }
        }

        foreach (var curve in moment.Animation?.Curves ?? [])
        {
            if (curve.Channel == RigChannel.Alpha)
            {
                // Scales the slot's own alpha rather than replacing it: 0.5 under a curve value of
                // 0.6 gives 0.3.
                alphas[curve.Target] = Math.Clamp(alphas[curve.Target] * curve.At(time), 0, 1);
            }
        }
    }
}
