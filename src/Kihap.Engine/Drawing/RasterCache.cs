using SkiaSharp;

namespace Kihap.Engine;

/// <summary>A picture's pixels at one size, with a clear margin.</summary>
/// <param name="Area">Where they lie in the texture.</param>
/// <param name="ToArt">From pixels of the area to art pixels, y up.</param>
internal sealed record Raster(Texture Texture, SKRectI Area, Affine ToArt)
{
    /// <summary>Clear pixels all round, so that the edges stay smooth when it turns.</summary>
    public const int Margin = 1;

    public long LastFrame { get; set; }
}

/// <summary>
/// Vector pictures as pixels at the sizes in use: small ones in the atlas, large ones apart. Those not drawn for a while are let go.
/// </summary>
internal sealed class RasterCache(GRRecordingContext? gpu) : IDisposable
{
    private const int SweepInterval = 30;
    private const int FleetingLife = 30;
    private const int CrowdedLife = 3 * 60;
    private const int LongLife = 60 * 60;
    private const int LargestInAtlas = 256 * 256;
    private const int LongestInAtlas = 640;

    /// <summary>At a screen scale of 1; the allowance grows with the screen's area.</summary>
    private const long ComfortableBytes = 40 << 20;

    private readonly Dictionary<(IRasterSource Source, double Scale), Raster> rasters = [];
    private readonly Atlas atlas = new(gpu);
    private double screenScale;
    private long frame;
    private long bytesApart;
    private bool atlasIsFull;

    public void BeginFrame(double scale)
    {
        if (scale != screenScale)
        {
            screenScale = scale;
            Evict(0, 0, 0);
        }

        if (++frame % SweepInterval == 0)
        {
            bool isCrowded = bytesApart > ComfortableBytes * scale * scale;
            Evict(FleetingLife, atlasIsFull ? CrowdedLife : LongLife, isCrowded ? CrowdedLife : LongLife);
            atlasIsFull = false;
        }
    }

    /// <summary>
    /// Pixels at least as fine as <paramref name="magnification"/> asks. Sizes go in steps of √2 from the picture's
    /// <paramref name="restingScale"/>, so what stands still is exact and what pulses needs only an image or two.
    /// </summary>
    public Raster Get(IRasterSource source, double magnification, double restingScale = 1)
    {
        double resting = screenScale * restingScale;
        double step = Math.Clamp(Math.Ceiling(2 * Math.Log2(magnification / resting) - 0.1), -2, 4);
        double scale = Math.Round(resting * Math.Pow(2, step / 2), 4);
        if (!rasters.TryGetValue((source, scale), out var raster))
        {
            raster = rasters[(source, scale)] = Rasterise(source, scale);
        }

        raster.LastFrame = frame;
        return raster;
    }

    public void Dispose()
    {
        Evict(0, 0, 0);
        atlas.Dispose();
    }

    private static long Bytes(SKRectI area) => 4L * area.Width * area.Height;

    private Raster Rasterise(IRasterSource source, double scale)
    {
        const int margin = Raster.Margin;
        var box = source.Box;
        int width = Math.Max(1, (int)Math.Round(box.Width * scale));
        int height = Math.Max(1, (int)Math.Round(box.Height * scale));
        using var surface = SKSurface.Create(new SKImageInfo(width + 2 * margin, height + 2 * margin));
        var canvas = surface.Canvas;
        canvas.Translate(margin, margin);
        canvas.Scale(width / box.Width, height / box.Height);
        canvas.Translate(-box.Left, -box.Top);
        source.Paint(canvas);

        var (unitX, unitY) = ((double)box.Width / width, (double)box.Height / height);
        return Store(surface.Snapshot(), new(unitX, 0, 0, -unitY, box.Left - margin * unitX, margin * unitY - box.Top));
    }

    private Raster Store(SKImage image, Affine toArt)
    {
        var size = image.Info.Size;
        if (size.Width * size.Height <= LargestInAtlas && Math.Max(size.Width, size.Height) <= LongestInAtlas)
        {
            if (atlas.TryAdd(image) is { } corner)
            {
                image.Dispose();
                return new Raster(atlas.Texture, SKRectI.Create(corner, size), toArt);
            }

            atlasIsFull = true;
        }

        var raster = new Raster(new Texture(() => image), SKRectI.Create(size), toArt);
        bytesApart += Bytes(raster.Area);
        return raster;
    }

    /// <summary>Lets go of what has not been drawn for so many frames.</summary>
    private void Evict(int fleetingAge, int atlasAge, int apartAge)
    {
        foreach (var (key, raster) in rasters)
        {
            bool inAtlas = raster.Texture == atlas.Texture;
            if (frame - raster.LastFrame < (key.Source.IsFleeting ? fleetingAge : inAtlas ? atlasAge : apartAge))
            {
                continue;
            }

            rasters.Remove(key);
            if (inAtlas)
            {
                atlas.Remove(raster.Area.Location);
            }
            else
            {
                bytesApart -= Bytes(raster.Area);
                raster.Texture.Release();
            }
        }
    }
}
