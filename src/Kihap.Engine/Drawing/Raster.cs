using SkiaSharp;

namespace Kihap.Engine;

/// <summary>The place of a picture's pixels at one size, a clear margin included.</summary>
internal sealed class Raster(IRasterSource source, Texture texture, SKRectI area)
{
    /// <summary>Clear pixels all round, so that the edges stay smooth when it turns.</summary>
    public const int Margin = 1;

    public Texture Texture { get; } = texture;
    public SKRectI Area { get; } = area;
    public long LastFrame { get; set; }

    /// <summary>From pixels of the area to art pixels, y up.</summary>
    public Affine ToArt { get; } = Mapping(source.Box, area.Size);

    public static SKSizeI SizeOf(IRasterSource source, double scale) => new(
        Math.Max(1, (int)Math.Round(source.Box.Width * scale)) + 2 * Margin,
        Math.Max(1, (int)Math.Round(source.Box.Height * scale)) + 2 * Margin);

    /// <summary>Makes the pixels. Safe on any thread.</summary>
    public SKImage Paint()
    {
        using var surface = SKSurface.Create(new SKImageInfo(Area.Width, Area.Height));
        surface.Canvas.SetMatrix((ToArt.Inverse() * Affine.Scale(1, -1)).ToSkia());
        source.Paint(surface.Canvas);
        return surface.Snapshot();
    }

    private static Affine Mapping(SKRect box, SKSizeI size)
    {
        var (unitX, unitY) = ((double)box.Width / (size.Width - 2 * Margin), (double)box.Height / (size.Height - 2 * Margin));
        return new(unitX, 0, 0, -unitY, box.Left - Margin * unitX, Margin * unitY - box.Top);
    }
}
