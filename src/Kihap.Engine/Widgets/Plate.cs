namespace Kihap.Engine;

/// <summary>A rounded rectangle that fills its node's box: panels, rows, tracks and dimmers.</summary>
public sealed class Plate : Visual
{
    public double Radius { get; set; }
    public Color Outline { get; set; }
    public double OutlineWidth { get; set; }

    protected internal override bool IsSolid => Color.A >= 1 && Radius == 0;

    protected internal override void Draw(Painter painter)
    {
        // The fill stops under the outline, so that no fringe of it shows outside.
        double inset = Outline.A > 0 ? OutlineWidth / 2 : 0;
        painter.FillRound(Node.Box.Inflate(-inset), Math.Max(0, Radius - inset), Color);
        if (OutlineWidth > 0)
        {
            painter.StrokeRound(Node.Box, Radius, Outline, OutlineWidth);
        }
    }
}
