using SkiaSharp;

namespace Kihap.Engine;

/// <summary>Turns a picture to one colour but spares its ink, so that a flashing figure keeps its outline and its face.</summary>
internal static class FlashFilter
{
    // In red + green + blue: at the first a colour is spared, and from the second on it turns wholly.
    private const float Ink = 0.45f;
    private const float Paint = 0.95f;

    /// <param name="flash">Its alpha says how far the picture turns.</param>
    public static SKColorFilter Create(SKColor flash)
    {
        const float slope = 1 / (Paint - Ink);
        float[] ramp = [slope, slope, slope, 0, -Ink * slope];
        using var spareInk = SKColorFilter.CreateColorMatrix([.. ramp, .. ramp, .. ramp, 0, 0, 0, 1, 0]);
        using var dye = SKColorFilter.CreateBlendMode(flash.WithAlpha(byte.MaxValue), SKBlendMode.Modulate);
        using var turned = SKColorFilter.CreateCompose(dye, spareInk);
        using var unchanged = SKColorFilter.CreateColorMatrix([1, 0, 0, 0, 0, 0, 1, 0, 0, 0, 0, 0, 1, 0, 0, 0, 0, 0, 1, 0]);
        return SKColorFilter.CreateLerp(flash.Alpha / 255f, unchanged, turned);
    }
}
