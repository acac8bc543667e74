using SkiaSharp;

namespace Kihap.Engine;

/// <summary>
/// Vector pictures as pixels at the sizes in use: small ones in the atlas, large ones apart. Those not drawn for a while are let go.
/// </summary>
internal sealed class RasterCache(GRContext? gpu) : IDisposable
{
    private const int SweepInterval = 30;
    private const int FleetingLife = 30;
    private const int CrowdedLife = 3 * 60;
    private const int LongLife = 60 * 60;
    private const int WorthSharing = 4;
    private const int LargestInAtlas = 256 * 256;
    private const int LongestInAtlas = 640;

    /// <summary>At a screen scale of 1; the allowance grows with the screen's area.</summary>
    private const long ComfortableBytes = 40 << 20;

    private readonly Dictionary<(IRasterSource Source, double Scale), Raster> rasters = [];
    private readonly List<Raster> unpainted = [];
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
        // A picture blown up past the size of the screen is a glow or a backdrop, which loses nothing by being stretched.
        double finest = screenScale * Math.Sqrt(Screen.Width * Screen.Height / (source.Box.Width * source.Box.Height));
        double scale = Math.Round(Math.Min(resting * Math.Pow(2, step / 2), Math.Max(resting, finest)), 4);
        if (!rasters.TryGetValue((source, scale), out var raster))
        {
            raster = rasters[(source, scale)] = Place(source, Raster.SizeOf(source, scale));
            unpainted.Add(raster);
        }

        raster.LastFrame = frame;
        return raster;
    }

    /// <summary>Paints what this frame shows for the first time. A newly opened screen has much of that, so all cores share it.</summary>
    public void PaintNew()
    {
        if (unpainted.Count > 0)
        {
            var images = unpainted.Count < WorthSharing
                ? unpainted.ConvertAll(raster => raster.Paint()).ToArray()
                : Task.WhenAll(unpainted.Select(raster => Task.Run(raster.Paint))).GetAwaiter().GetResult();
            for (int i = 0; i < images.Length; i++)
            {
                Upload(unpainted[i], images[i]);
            }

            unpainted.Clear();
        }

        atlas.Publish();
    }

    public void Dispose()
    {
        Evict(0, 0, 0);
        atlas.Dispose();
    }

    private static long Bytes(SKRectI area) => 4L * area.Width * area.Height;

    private Raster Place(IRasterSource source, SKSizeI size)
    {
        if (size.Width * size.Height <= LargestInAtlas && Math.Max(size.Width, size.Height) <= LongestInAtlas)
        {
            if (atlas.Reserve(size) is { } corner)
            {
                return new Raster(source, atlas.Texture, SKRectI.Create(corner, size));
            }

            atlasIsFull = true;
        }

        var raster = new Raster(source, new Texture(), SKRectI.Create(size));
        bytesApart += Bytes(raster.Area);
        return raster;
    }

    private void Upload(Raster raster, SKImage image)
    {
        if (raster.Texture == atlas.Texture)
        {
            atlas.Write(image, raster.Area.Location);
            image.Dispose();
        }
        else if (gpu != null && image.ToTextureImage(gpu, mipmapped: false, budgeted: false) is { } uploaded)
        {
            raster.Texture.Hold(uploaded);
            image.Dispose();
        }
        else
        {
            raster.Texture.Hold(image);
        }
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
                raster.Texture.Hold(null);
            }
        }
    }
}
