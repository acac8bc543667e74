using SkiaSharp;

namespace Kihap.Engine;

/// <summary>A white rounded square, filled or outlined, that is sliced and tinted into plates of any size and colour.</summary>
internal sealed class RoundShape(float radius, float strokeWidth) : IRasterSource
{
    private const float Middle = 8;

    public float Border => Math.Max(radius, strokeWidth) + 1;
    public SKRect Box => SKRect.Create(2 * Border + Middle, 2 * Border + Middle);
    public bool IsFleeting => false;

    public void Paint(SKCanvas canvas)
    {
        using var white = new SKPaint { Color = SKColors.White, IsAntialias = true, IsStroke = strokeWidth > 0, StrokeWidth = strokeWidth };
        float corner = Math.Max(0, radius - strokeWidth / 2);
        canvas.DrawRoundRect(SKRect.Inflate(Box, -strokeWidth / 2, -strokeWidth / 2), corner, corner, white);
    }
}
