using SkiaSharp;

namespace Kihap.Engine;

/// <summary>Where a joint sits on its parent, or a change to that: pixels with y down, degrees clockwise.</summary>
public readonly record struct Placement(float X, float Y, float Rotation, float ScaleX, float ScaleY)
{
    public static Placement None => new(0, 0, 0, 1, 1);

    public static Placement operator +(Placement a, Placement b) =>
        new(a.X + b.X, a.Y + b.Y, a.Rotation + b.Rotation, a.ScaleX * b.ScaleX, a.ScaleY * b.ScaleY);

    /// <summary>Turns the short way round, so that a finished spin does not unwind.</summary>
    public static Placement Blend(Placement a, Placement b, float t) => new(
        float.Lerp(a.X, b.X, t),
        float.Lerp(a.Y, b.Y, t),
        a.Rotation + MathF.IEEERemainder(b.Rotation - a.Rotation, 360) * t,
        float.Lerp(a.ScaleX, b.ScaleX, t),
        float.Lerp(a.ScaleY, b.ScaleY, t));

    public SKMatrix ToMatrix()
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(Rotation));
        return new SKMatrix(cos * ScaleX, -sin * ScaleY, X, sin * ScaleX, cos * ScaleY, Y, 0, 0, 1);
    }
}
