namespace Kihap.Engine;

/// <summary>The filled part of a bar: a glossy capsule from the left of its node's box. The track is whatever lies under it.</summary>
public sealed class ProgressBar : Visual
{
    private const double GlossAlpha = 0.45;

    /// <summary>From 0 to 1.</summary>
    public double Value
    {
        get;
        set => field = double.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
    }

    protected internal override void Draw(Painter painter)
    {
        var box = Node.Box;
        double height = box.Height;
        var filled = box with { MaxX = box.MinX + box.Width * Value };
        if (filled.IsEmpty)
        {
            return;
        }

        // A sliver shrinks as a whole, and so stays inside the round end of its track.
        painter.FillRound(filled.Width < height ? Rect.Around(filled.Centre, Vec2.One * filled.Width) : filled, height / 2, Color);
        var gloss = new Edges(height * 0.35, height * 0.12, height * 0.35, height * 0.66).Inside(filled);
        painter.FillRound(gloss, height, Color.White.WithAlpha(GlossAlpha * Color.A));
    }
}
