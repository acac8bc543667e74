using SkiaSharp;

namespace Kihap.Engine;

/// <summary>Everything that decides how a text looks. A box of 0 on an axis sets no limit there.</summary>
public readonly record struct TextStyle(
    Fonts Fonts, double Size, double MinSize, Vec2 Box, bool SingleLine, Anchor Align, Color Fill, Color Outline);

/// <summary>A text set in a box: it wraps, then shrinks until it fits. Its pivot is its own centre.</summary>
public sealed class TextBlock : IRasterSource
{
    public const double LineHeight = 1.25;

    // How far below the middle of a line its baseline lies, in font sizes.
    private const double BaselineDrop = 0.36;

    public TextBlock(string text, in TextStyle style)
    {
        (Text, Style) = (text, style);
        for (FontSize = style.Size; !TrySet(splitWords: false); FontSize--)
        {
            if (FontSize - 1 < style.MinSize)
            {
                Overflows = !TrySet(splitWords: !style.SingleLine);
                break;
            }
        }
    }

    public string Text { get; }
    public TextStyle Style { get; }
    public double FontSize { get; }
    public IReadOnlyList<string> Lines { get; private set; } = [];
    public Vec2 Extent { get; private set; }

    /// <summary>It does not fit even at its smallest size.</summary>
    public bool Overflows { get; }

    public bool IsFleeting => true;

    public SKRect Box
    {
        get
        {
            float x = MathF.Ceiling((float)(Extent.X / 2 + OutlineWidth / 2) + 2);
            float y = MathF.Ceiling((float)(Extent.Y / 2 + OutlineWidth / 2) + 1);
            return new(-x, -y, x, y);
        }
    }

    private double OutlineWidth => Style.Outline.A > 0 ? Math.Max(4, FontSize / 4.2) : 0;

    public void Paint(SKCanvas canvas)
    {
        using var fill = new SKPaint { IsAntialias = true, Color = Style.Fill.ToSkia() };
        using var outline = new SKPaint
        {
            IsAntialias = true,
            IsStroke = true,
            StrokeJoin = SKStrokeJoin.Round,
            StrokeWidth = (float)OutlineWidth,
            Color = Style.Outline.ToSkia(),
        };
        for (int i = 0; i < Lines.Count; i++)
        {
            using var glyphs = Style.Fonts.Shape(Lines[i], (float)FontSize);
            if (glyphs == null)
            {
                continue;
            }

            double width = Style.Fonts.Measure(Lines[i]) * FontSize;
            float x = (float)((Style.Align.Direction().X * (Extent.X - width) - width) / 2);
            float y = (float)(((i + 0.5) * LineHeight + BaselineDrop) * FontSize - Extent.Y / 2);
            if (OutlineWidth > 0)
            {
                canvas.DrawText(glyphs, x, y, outline);
            }

            canvas.DrawText(glyphs, x, y, fill);
        }
    }

    private bool TrySet(bool splitWords)
    {
        const double slack = 0.01;
        var (box, fonts) = (Style.Box, Style.Fonts);
        double room = box.X > 0 ? box.X + slack : double.PositiveInfinity;
        Lines = LineBreaker.Wrap(Text, fonts, Style.SingleLine ? double.PositiveInfinity : room / FontSize, splitWords);
        Extent = new(Lines.Max(line => fonts.Measure(line)) * FontSize, Lines.Count * LineHeight * FontSize);

        // The leading above the first line and below the last may stick out.
        double inkHeight = Extent.Y - (LineHeight - 1) * FontSize;
        return Extent.X <= room && (box.Y <= 0 || inkHeight <= box.Y + slack);
    }
}
