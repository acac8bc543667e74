using SkiaSharp;

namespace Kihap.Engine;

/// <summary>Images of vector pictures at the sizes in use. Those not drawn for a while are let go.</summary>
internal sealed class RasterCache : IDisposable
{
    /// <summary>Clear pixels around each image, so that its edges stay smooth when it turns.</summary>
    public const int Margin = 1;

    private const int SweepInterval = 30;
    private const int FleetingLife = 30;
    private const int LongLife = 60 * 60;
    private const long ComfortableBytes = 32 << 20;

    private readonly Dictionary<(IRasterSource Source, double Scale), Raster> rasters = [];
    private double screenScale;
    private long frame;
    private long bytes;

    public void BeginFrame(double scale)
    {
        if (scale != screenScale)
        {
            screenScale = scale;
            Evict(0, 0);
        }

        if (++frame % SweepInterval == 0)
        {
            Evict(FleetingLife, bytes > ComfortableBytes ? SweepInterval : LongLife);
        }
    }

    /// <summary>
    /// An image at least as fine as <paramref name="magnification"/> asks. Sizes go in steps of √2 from the picture's
    /// <paramref name="restingScale"/>, so what stands still is exact and what pulses needs only an image or two.
    /// </summary>
    public Raster Get(IRasterSource source, double magnification, double restingScale = 1)
    {
        double resting = screenScale * restingScale;
        double step = Math.Clamp(Math.Ceiling(2 * Math.Log2(magnification / resting) - 0.1), -4, 4);
        double scale = Math.Round(resting * Math.Pow(2, step / 2), 4);
        if (!rasters.TryGetValue((source, scale), out var raster))
        {
            raster = rasters[(source, scale)] = Rasterise(source, scale);
            bytes += raster.Bytes;
        }

        raster.LastFrame = frame;
        return raster;
    }

    public void Dispose() => Evict(0, 0);

    private static Raster Rasterise(IRasterSource source, double scale)
    {
        var box = source.Box;
        int width = Math.Max(1, (int)Math.Round(box.Width * scale));
        int height = Math.Max(1, (int)Math.Round(box.Height * scale));
        using var surface = SKSurface.Create(new SKImageInfo(width + 2 * Margin, height + 2 * Margin));
        var canvas = surface.Canvas;
        canvas.Translate(Margin, Margin);
        canvas.Scale(width / box.Width, height / box.Height);
        canvas.Translate(-box.Left, -box.Top);
        source.Paint(canvas);

        var (unitX, unitY) = ((double)box.Width / width, (double)box.Height / height);
        return new Raster(surface.Snapshot(), new(unitX, 0, 0, -unitY, box.Left - Margin * unitX, Margin * unitY - box.Top), width, height);
    }

    private void Evict(int fleetingAge, int age)
    {
        foreach (var (key, raster) in rasters)
        {
            if (frame - raster.LastFrame >= (key.Source.IsFleeting ? fleetingAge : age))
            {
                rasters.Remove(key);
                bytes -= raster.Bytes;
                raster.Image.Dispose();
            }
        }
    }

    /// <param name="ToArt">From the image's pixels to art pixels, y up.</param>
    /// <param name="Width">Without the margin, as is the height.</param>
    internal sealed record Raster(SKImage Image, Affine ToArt, int Width, int Height)
    {
        public long Bytes => 4L * Width * Height;
        public long LastFrame { get; set; }
    }
}
