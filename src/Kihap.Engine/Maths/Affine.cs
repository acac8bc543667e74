using SkiaSharp;

namespace Kihap.Engine;

/// <summary>A 2D transform: x' = A x + C y + X, y' = B x + D y + Y. In <c>outer * inner</c> the inner one applies first.</summary>
public readonly record struct Affine(double A, double B, double C, double D, double X, double Y)
{
    public static Affine Identity => new(1, 0, 0, 1, 0, 0);

    public Vec2 Translation => new(X, Y);

    /// <summary>The larger of the two axes' magnifications.</summary>
    public double Magnification => Math.Sqrt(Math.Max(A * A + B * B, C * C + D * D));

    public static Affine Translate(double x, double y) => new(1, 0, 0, 1, x, y);

    public static Affine Scale(double x, double y) => new(x, 0, 0, y, 0, 0);

    /// <summary>Scales, then turns counter-clockwise, then moves.</summary>
    public static Affine Place(Vec2 position, double degrees, Vec2 scale)
    {
        if (degrees == 0)
        {
            return new(scale.X, 0, 0, scale.Y, position.X, position.Y);
        }

        var (sin, cos) = Math.SinCos(double.DegreesToRadians(degrees));
        return new(cos * scale.X, sin * scale.X, -sin * scale.Y, cos * scale.Y, position.X, position.Y);
    }

    public static Affine operator *(in Affine o, in Affine i) => new(
        o.A * i.A + o.C * i.B,
        o.B * i.A + o.D * i.B,
        o.A * i.C + o.C * i.D,
        o.B * i.C + o.D * i.D,
        o.A * i.X + o.C * i.Y + o.X,
        o.B * i.X + o.D * i.Y + o.Y);

    public Vec2 Apply(Vec2 point) => new(A * point.X + C * point.Y + X, B * point.X + D * point.Y + Y);

    /// <summary>The upright box around the transformed box.</summary>
    public Rect Apply(Rect box) => Rect.Around(
        Apply(box.Centre),
        new(Math.Abs(A) * box.Width + Math.Abs(C) * box.Height, Math.Abs(B) * box.Width + Math.Abs(D) * box.Height));

    /// <summary>The opposite transform; a collapsed one has none and gives the identity.</summary>
    public Affine Inverse()
    {
        double det = A * D - B * C;
        return det == 0 ? Identity : new(D / det, -B / det, -C / det, A / det, (C * Y - D * X) / det, (B * X - A * Y) / det);
    }

    public SKMatrix ToSkia() => new((float)A, (float)C, (float)X, (float)B, (float)D, (float)Y, 0, 0, 1);
}
