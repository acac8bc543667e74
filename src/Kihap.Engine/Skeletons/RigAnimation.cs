namespace Kihap.Engine;

/// <summary>One animation of a rig. Events are in the order in which they fire.</summary>
public sealed record RigAnimation(string Name, double Duration, RigCurve[] Curves, SpriteTrack[] Swaps, RigEvent[] Events);

public readonly record struct RigEvent(double Time, string Name);

public enum RigChannel { Rotation, X, Y, ScaleX, ScaleY, Alpha, Sprite }

public enum KeyEase { Smooth, Linear, In, Out, Back, Step }

public readonly record struct CurveKey(double Time, float Value, KeyEase Ease);

/// <param name="Sprite">Null gives the slot back to the skin.</param>
public readonly record struct SpriteKey(double Time, string? Sprite);

/// <summary>One number of a bone, or the alpha of a slot, over time.</summary>
public sealed record RigCurve(int Target, RigChannel Channel, CurveKey[] Keys)
{
    private const float Overshoot = 1.70158f;

    public float At(double time)
    {
        var next = 0;
        while (next < Keys.Length && Keys[next].Time <= time)
        {
            next++;
        }

        if (next == 0 || next == Keys.Length)
        {
            return Keys[Math.Max(next - 1, 0)].Value;
        }

        var (from, to) = (Keys[next - 1], Keys[next]);
        return float.Lerp(from.Value, to.Value, Shape(to.Ease, (float)((time - from.Time) / (to.Time - from.Time))));
    }

    private static float Shape(KeyEase ease, float t) => ease switch
    {
        KeyEase.Smooth => t * t * (3 - 2 * t),
        KeyEase.In => t * t,
        KeyEase.Out => t * (2 - t),
        KeyEase.Back => 1 + (t - 1) * (t - 1) * ((Overshoot + 1) * (t - 1) + Overshoot),
        KeyEase.Step => 0,
        _ => t,
    };
}

/// <summary>The pictures that an animation swaps into one slot.</summary>
public sealed record SpriteTrack(int Slot, SpriteKey[] Keys)
{
    public string? At(double time)
    {
        string? sprite = null;
        for (var i = 0; i < Keys.Length && Keys[i].Time <= time; i++)
        {
            sprite = Keys[i].Sprite;
        }

        return sprite;
    }
}
