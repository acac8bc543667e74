using SkiaSharp;

namespace Kihap.Engine;

/// <summary>What a visual draws with. Places are in the visual's art pixels, y up.</summary>
public sealed class Painter : IDisposable
{
    private const int MostFilters = 256;

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);
    private static readonly SKSamplingOptions Exact = new(SKFilterMode.Nearest);
    private static readonly Color HoverLight = Color.White.WithAlpha(0.16);

    private readonly RasterCache rasters = new();
    private readonly Dictionary<(SKColor Tint, SKColor Flash), SKColorFilter> filters = [];
    private readonly SKPaint imagePaint = new();
    private readonly SKPaint shapePaint = new() { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
    private SKCanvas canvas = null!;
    private Affine toDevice;
    private Rect? clip;
    private double alpha;
    private bool isLit;

    /// <summary>Draws a picture with its pivot at the origin of <paramref name="place"/>.</summary>
    /// <param name="flash">Covers the picture with this colour as far as its alpha says, keeping the silhouette.</param>
    /// <param name="restingScale">The scale at which it is usually shown, and should be sharpest.</param>
    public void Draw(IRasterSource picture, in Affine place, Color tint, Color flash = default, double restingScale = 1)
    {
        var matrix = toDevice * place;
        var box = picture.Box;
        double magnification = matrix.Magnification;
        if (magnification < 1e-4 || tint.A <= 0 || !IsInView(matrix, new(box.Left, -box.Bottom, box.Right, -box.Top)))
        {
            return;
        }

        var raster = rasters.Get(picture, magnification, restingScale);
        matrix *= raster.ToArt;
        // Upright at its own size it is copied pixel for pixel, which is sharper and faster.
        bool exact = matrix is { B: 0, C: 0 } && Math.Abs(matrix.A - 1) * raster.Width <= 0.51 && Math.Abs(matrix.D - 1) * raster.Height <= 0.51;
        canvas.SetMatrix((exact ? Affine.Translate(Math.Round(matrix.X), Math.Round(matrix.Y)) : matrix).ToSkia());
        canvas.DrawImage(raster.Image, 0, 0, exact ? Exact : Smooth, PaintFor(tint, flash));
    }

    /// <summary>Stretches the middle of a picture to fill <paramref name="area"/>; its borders keep their size.</summary>
    public void DrawSliced(IRasterSource picture, Edges borders, Rect area, Color tint)
    {
        if (area.IsEmpty || toDevice.Magnification < 1e-4 || !IsInView(toDevice, area))
        {
            return;
        }

        const int margin = RasterCache.Margin;
        var raster = rasters.Get(picture, toDevice.Magnification);
        double unit = raster.ToArt.A;
        var middle = new SKRectI(
            margin + (int)Math.Ceiling(borders.Left / unit),
            margin + (int)Math.Ceiling(borders.Top / unit),
            margin + raster.Width - (int)Math.Ceiling(borders.Right / unit),
            margin + raster.Height - (int)Math.Ceiling(borders.Bottom / unit));
        canvas.SetMatrix((toDevice * new Affine(unit, 0, 0, -unit, area.MinX, area.MaxY)).ToSkia());
        var target = new SKRect(-margin, -margin, (float)(area.Width / unit) + margin, (float)(area.Height / unit) + margin);
        canvas.DrawImageNinePatch(raster.Image, middle, target, SKFilterMode.Linear, PaintFor(tint, default));
    }

    public void FillRound(Rect area, double radius, Color color) => DrawRound(area, radius, color, 0);

    /// <summary>An outline that lies inside <paramref name="area"/>.</summary>
    public void StrokeRound(Rect area, double radius, Color color, double width) =>
        DrawRound(area.Inflate(-width / 2), Math.Max(0, radius - width / 2), color, width);

    /// <summary>Limits drawing to a box until <see cref="Unmask"/>.</summary>
    public void Mask(Rect area)
    {
        canvas.Save();
        canvas.SetMatrix(toDevice.ToSkia());
        canvas.ClipRect(ToSkia(area));
    }

    /// <summary>Limits drawing to a share of the full turn, clockwise from the top, until <see cref="Unmask"/>.</summary>
    public void MaskPie(double radius, double share)
    {
        using var outline = new SKPathBuilder();
        outline.MoveTo(0, 0);
        outline.ArcTo(ToSkia(Rect.Around(default, Vec2.One * 2 * radius)), 90, (float)(-360 * share), false);
        using var pie = outline.Detach();
        canvas.Save();
        canvas.SetMatrix(toDevice.ToSkia());
        canvas.ClipPath(pie, antialias: true);
    }

    public void Unmask() => canvas.Restore();

    public void Dispose()
    {
        ForgetFilters();
        rasters.Dispose();
        imagePaint.Dispose();
        shapePaint.Dispose();
    }

    internal void BeginFrame(SKCanvas target, double screenScale)
    {
        (canvas, clip) = (target, null);
        rasters.BeginFrame(screenScale);
        canvas.Save();
    }

    internal void BeginVisual(in Affine matrix, Rect deviceClip, double opacity, bool lit)
    {
        (toDevice, alpha, isLit) = (matrix, opacity, lit);
        if (clip != deviceClip)
        {
            clip = deviceClip;
            canvas.Restore();
            canvas.Save();
            canvas.ClipRect(ToSkia(deviceClip));
        }
    }

    internal void EndFrame() => canvas.Restore();

    private static SKRect ToSkia(Rect box) => new((float)box.MinX, (float)box.MinY, (float)box.MaxX, (float)box.MaxY);

    private bool IsInView(in Affine matrix, Rect area) => matrix.Apply(area).Overlaps(clip!.Value);

    private void DrawRound(Rect area, double radius, Color color, double strokeWidth)
    {
        if (area.IsEmpty || color.A <= 0 || !IsInView(toDevice, area))
        {
            return;
        }

        var shown = isLit ? Color.Lerp(color, HoverLight, HoverLight.A) : color;
        shapePaint.Color = shown.WithAlpha(color.A * alpha).ToSkia();
        shapePaint.IsStroke = strokeWidth > 0;
        shapePaint.StrokeWidth = (float)strokeWidth;
        shapePaint.IsAntialias = radius > 0 || toDevice.B != 0;
        float corner = (float)Math.Min(radius, Math.Min(area.Width, area.Height) / 2);
        canvas.SetMatrix(toDevice.ToSkia());
        canvas.DrawRoundRect(ToSkia(area), corner, corner, shapePaint);
    }

    private SKPaint PaintFor(Color tint, Color flash)
    {
        flash = flash.A > 0 ? flash : isLit ? HoverLight : default;
        var key = (Tint: tint.WithAlpha(1).ToSkia(), Flash: flash.ToSkia());
        imagePaint.Color = Color.White.WithAlpha(tint.A * alpha).ToSkia();
        imagePaint.ColorFilter = key.Tint == SKColors.White && key.Flash.Alpha == 0 ? null : Filter(key, tint, flash);
        return imagePaint;
    }

    private SKColorFilter Filter((SKColor, SKColor) key, Color tint, Color flash)
    {
        if (filters.TryGetValue(key, out var filter))
        {
            return filter;
        }

        if (filters.Count >= MostFilters)
        {
            ForgetFilters();
        }

        float kept = 1 - flash.A;
        return filters[key] = SKColorFilter.CreateColorMatrix(
        [
            tint.R * kept, 0, 0, 0, flash.R * flash.A,
            0, tint.G * kept, 0, 0, flash.G * flash.A,
            0, 0, tint.B * kept, 0, flash.B * flash.A,
            0, 0, 0, 1, 0,
        ]);
    }

    private void ForgetFilters()
    {
        foreach (var filter in filters.Values)
        {
            filter.Dispose();
        }

        filters.Clear();
    }
}
