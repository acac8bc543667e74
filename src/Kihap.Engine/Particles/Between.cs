namespace Kihap.Engine;

/// <summary>A range from which each particle takes its own value. Write a number, or a pair: <c>Speed = (200, 400)</c>.</summary>
public readonly record struct Between(double Min, double Max)
{
    public static implicit operator Between(double value) => new(value, value);

    public static implicit operator Between((double Min, double Max) range) => new(range.Min, range.Max);

    public double At(double share) => Min + (Max - Min) * share;
}
