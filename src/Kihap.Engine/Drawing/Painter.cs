using System.Runtime.InteropServices;
using SkiaSharp;

namespace Kihap.Engine;

/// <summary>What a visual draws with. Places are in the visual's art pixels, y up. Everything becomes quads of one batch.</summary>
public sealed class Painter : IDisposable
{
    private const double SmallestMagnification = 1e-3;

    private static readonly Color HoverLight = Color.White.WithAlpha(0.16);

    private readonly RasterCache rasters;
    private readonly QuadBatch batch = new();
    private readonly Dictionary<(float Radius, float Stroke), RoundShape> shapes = [];
    private Affine toDevice;
    private Rect visualClip;
    private Rect clip;
    private double pieShare = 1;
    private double alpha;
    private bool isLit;

    internal Painter(GRContext? gpu) => rasters = new RasterCache(gpu);

    /// <summary>Draws a picture with its pivot at the origin of <paramref name="place"/>.</summary>
    /// <param name="flash">Lights the picture up in this colour as far as its alpha says.</param>
    /// <param name="restingScale">The scale at which it is usually shown, and should be sharpest.</param>
    public void Draw(IRasterSource picture, in Affine place, Color tint, Color flash = default, double restingScale = 1)
    {
        var matrix = toDevice * place;
        var box = picture.Box;
        if (tint.A <= 0 || !IsInView(matrix, new(box.Left, -box.Bottom, box.Right, -box.Top)))
        {
            return;
        }

        var raster = rasters.Get(picture, matrix.Magnification, restingScale);
        var area = raster.Area;
        matrix *= raster.ToArt;
        // Upright at its own size it is copied pixel for pixel, which is sharper.
        if (matrix is { B: 0, C: 0 } && Math.Abs(matrix.A - 1) * area.Width <= 0.55 && Math.Abs(matrix.D - 1) * area.Height <= 0.55)
        {
            matrix = Affine.Translate(Math.Round(matrix.X), Math.Round(matrix.Y));
        }

        // Half of the clear margin is left out, so that no neighbour in the atlas is ever sampled.
        var whole = new Rect(0, 0, area.Width, area.Height).Inflate(-0.5);
        var source = Affine.Translate(area.Left, area.Top).Apply(whole);
        if (pieShare < 1)
        {
            batch.AddPie(State(raster, flash), matrix * Affine.Translate(-area.Left, -area.Top), source, pieShare, Shaded(tint));
        }
        else
        {
            batch.Add(State(raster, flash), matrix, whole, source, Shaded(tint));
        }
    }

    /// <summary>Stretches the middle of a picture to fill <paramref name="area"/>; its borders keep their size.</summary>
    public void DrawSliced(IRasterSource picture, Edges borders, Rect area, Color tint, bool hollow = false)
    {
        if (area.IsEmpty || tint.A <= 0 || !IsInView(toDevice, area))
        {
            return;
        }

        var raster = rasters.Get(picture, toDevice.Magnification);
        var (unitX, unitY) = (raster.ToArt.A, -raster.ToArt.D);
        var matrix = toDevice * new Affine(unitX, 0, 0, -unitY, area.MinX, area.MaxY);
        var size = new Vec2(area.Width / unitX, area.Height / unitY);
        if (matrix is { B: 0, C: 0 } && Math.Abs(matrix.A - 1) < 0.1 && Math.Abs(matrix.D - 1) < 0.1)
        {
            // Edges on whole pixels stay crisp.
            var device = toDevice.Apply(area);
            matrix = Affine.Translate(Math.Round(device.MinX), Math.Round(device.MinY));
            size = new(Math.Round(device.MaxX) - matrix.X, Math.Round(device.MaxY) - matrix.Y);
        }

        Span<(double Place, double Texel)> columns = stackalloc (double, double)[4], rows = stackalloc (double, double)[4];
        Slice(columns, size.X, raster.Area.Left, raster.Area.Right, borders.Left / unitX, borders.Right / unitX);
        Slice(rows, size.Y, raster.Area.Top, raster.Area.Bottom, borders.Top / unitY, borders.Bottom / unitY);
        var (state, colour) = (State(raster, default), Shaded(tint));
        for (int cell = 0; cell < 9; cell++)
        {
            var (left, right, top, bottom) = (columns[cell % 3], columns[cell % 3 + 1], rows[cell / 3], rows[cell / 3 + 1]);
            if (!hollow || cell != 4)
            {
                var source = new Rect(left.Texel, top.Texel, right.Texel, bottom.Texel);
                batch.Add(state, matrix, new(left.Place, top.Place, right.Place, bottom.Place), source, colour);
            }
        }
    }

    public void FillRound(Rect area, double radius, Color color) => DrawRound(area, radius, color, 0);

    /// <summary>An outline that lies inside <paramref name="area"/>.</summary>
    public void StrokeRound(Rect area, double radius, Color color, double width) => DrawRound(area, radius, color, width);

    /// <summary>Limits drawing to the upright box around <paramref name="area"/> until <see cref="Unmask"/>.</summary>
    public void Mask(Rect area) => clip = clip.Intersect(toDevice.Apply(area));

    /// <summary>Limits whole pictures to a share of the full turn, clockwise from the top, until <see cref="Unmask"/>.</summary>
    public void MaskPie(double share) => pieShare = share;

    public void Unmask() => (clip, pieShare) = (visualClip, 1);

    public void Dispose()
    {
        batch.Dispose();
        rasters.Dispose();
    }

    internal void BeginFrame(double screenScale) => rasters.BeginFrame(screenScale);

    internal void BeginVisual(in Affine matrix, Rect deviceClip, double opacity, bool lit)
    {
        (toDevice, visualClip, alpha, isLit) = (matrix, deviceClip, opacity, lit);
        Unmask();
    }

    internal void EndFrame(SKCanvas canvas)
    {
        rasters.PaintNew();
        batch.Flush(canvas);
    }

    /// <summary>The four cuts along one axis. Borders that do not fit are squeezed.</summary>
    private static void Slice(Span<(double Place, double Texel)> cuts, double length, int first, int last, double before, double after)
    {
        const double rim = Raster.Margin - 0.5;
        (before, after) = (Math.Ceiling(before), Math.Ceiling(after));
        double squeeze = Math.Min(1, length / (before + after));
        cuts[0] = (-rim, first + Raster.Margin - rim);
        cuts[1] = (before * squeeze, first + Raster.Margin + before);
        cuts[2] = (length - after * squeeze, last - Raster.Margin - after);
        cuts[3] = (length + rim, last - Raster.Margin + rim);
    }

    private bool IsInView(in Affine matrix, Rect area) =>
        matrix.Magnification >= SmallestMagnification && matrix.Apply(area).Overlaps(clip);

    private void DrawRound(Rect area, double radius, Color color, double strokeWidth)
    {
        var key = (Radius: (float)Math.Floor(Math.Min(radius, Math.Min(area.Width, area.Height) / 2)), Stroke: (float)strokeWidth);
        var shape = CollectionsMarshal.GetValueRefOrAddDefault(shapes, key, out _) ??= new RoundShape(key.Radius, key.Stroke);
        DrawSliced(shape, shape.Border, area, color, hollow: strokeWidth > 0);
    }

    private QuadState State(Raster raster, Color flash) =>
        new(raster.Texture, clip, (flash.A > 0 ? flash : isLit ? HoverLight : default).ToSkia());

    private SKColor Shaded(Color tint) => tint.WithAlpha(tint.A * alpha).ToSkia();
}
