/*
 * Pairs two doubles as an immutable value, whose operators work on X and Y separately and return a
 * new pair.
 */
namespace Kihap.Engine;

/// <summary>A point, offset or size. Doubles, because a field may scroll for days.</summary>
public readonly record struct Vec2(double X, double Y)
{
    public static Vec2 Zero => default;
    public static Vec2 One => new(1, 1);

    public double Length => Math.Sqrt(X * X + Y * Y);

    public static Vec2 operator +(Vec2 a, Vec2 b) => new(a.X + b.X, a.Y + b.Y);
    public static Vec2 operator -(Vec2 a, Vec2 b) => new(a.X - b.X, a.Y - b.Y);
    public static Vec2 operator -(Vec2 a) => new(-a.X, -a.Y);
    public static Vec2 operator *(Vec2 a, double k) => new(a.X * k, a.Y * k);
    public static Vec2 operator /(Vec2 a, double k) => new(a.X / k, a.Y / k);

    /// <summary>
    /// The share is not clamped, so beyond 0 to 1 the result runs on past the ends.
    /// </summary>
    public static Vec2 Lerp(Vec2 a, Vec2 b, double t) => a + (b - a) * t;
}
