namespace Kihap.Engine;

/// <summary>A distance on each of four sides.</summary>
public readonly record struct Edges(double Left, double Top, double Right, double Bottom)
{
    public Vec2 Total => new(Left + Right, Top + Bottom);

    public static implicit operator Edges(double all) => new(all, all, all, all);

    public static implicit operator Edges((double Sides, double Ends) both) => new(both.Sides, both.Ends, both.Sides, both.Ends);

    /// <summary>What is left of a y-up box inside these edges.</summary>
    public Rect Inside(Rect box) => new(box.MinX + Left, box.MinY + Bottom, box.MaxX - Right, box.MaxY - Top);
}
