/*
 * Stores a box as four edges and derives size and centre from them; nothing forces the edges into
 * order, so a box may be inside out.
 */
using SkiaSharp;

namespace Kihap.Engine;

/// <summary>An axis-aligned box.</summary>
public readonly record struct Rect(double MinX, double MinY, double MaxX, double MaxY)
{
    public double Width => MaxX - MinX;
    public double Height => MaxY - MinY;
    public Vec2 Size => new(Width, Height);
    public Vec2 Centre => new((MinX + MaxX) / 2, (MinY + MaxY) / 2);
    public bool IsEmpty => MaxX <= MinX || MaxY <= MinY;

    public static Rect Around(Vec2 centre, Vec2 size) =>
        new(centre.X - size.X / 2, centre.Y - size.Y / 2, centre.X + size.X / 2, centre.Y + size.Y / 2);

    /// <summary>
    /// The lower edges are in and the upper ones out, so a point on the border between two
    /// adjoining boxes belongs to one of them.
    /// </summary>
    public bool Contains(Vec2 point) => point.X >= MinX && point.X < MaxX && point.Y >= MinY && point.Y < MaxY;

    public bool Overlaps(Rect other) => MinX <= other.MaxX && other.MinX <= MaxX && MinY <= other.MaxY && other.MinY <= MaxY;

    /// <summary>
    /// Boxes that lie apart give crossed edges: 0 to 2 with 5 to 8 gives 5 to 2, which IsEmpty
    /// reports.
    /// </summary>
    public Rect Intersect(Rect other) =>
        new(Math.Max(MinX, other.MinX), Math.Max(MinY, other.MinY), Math.Min(MaxX, other.MaxX), Math.Min(MaxY, other.MaxY));

    public Rect Inflate(double by) => new(MinX - by, MinY - by, MaxX + by, MaxY + by);

    public SKRect ToSkia() => new((float)MinX, (float)MinY, (float)MaxX, (float)MaxY);
}
