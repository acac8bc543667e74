/*
 * Lays out captioned pictures in a grid on one bitmap. OfFrames and OfSprites turn their input
 * into pairs of caption and paint action through the two Cell overloads, and Of does the layout.
 * Of runs each paint action before it returns, which is why OfFrames can dispose of its frames
 * straight afterwards. The caller owns the returned page.
 */
using SkiaSharp;

namespace Kihap.Tools;

/// <summary>Many captioned pictures on one page.</summary>
public static class ContactSheet
{
    private const int PageWidth = 1800;
    private const int Gap = 8;
    private const int CaptionHeight = 20;

    /// <param name="cells">Each paints into a canvas cut to the cell, with the origin at its top left.</param>
    public static SKBitmap Of(int width, int height, IReadOnlyList<(string Caption, Action<SKCanvas> Paint)> cells, int? columns = null)
    {
        // With no column count, as many cells as fit the page width: a width of 320 gives 1800 /
        // 328 = 5. The upper bound narrows the page when there are fewer cells, and its floor of 1
        // keeps the division below valid for an empty list.
        int across = Math.Clamp(columns ?? PageWidth / (width + Gap), 1, Math.Max(1, cells.Count));
        // Rounds up, so 7 cells in 5 columns take (7 + 4) / 5 = 2 rows.
        int down = (cells.Count + across - 1) / across;
        var page = new SKBitmap(across * (width + Gap) + Gap, down * (height + CaptionHeight + Gap) + Gap);
        using var canvas = new SKCanvas(page);
        using var font = new SKFont(SKTypeface.Default, 14);
        using var ink = new SKPaint { Color = SKColor.Parse("#2a1a3c"), IsAntialias = true };
        canvas.Clear(SKColor.Parse("#fff4dc"));
        for (int i = 0; i < cells.Count; i++)
        {
            canvas.Save();
            canvas.Translate(Gap + i % across * (width + Gap), Gap + i / across * (height + CaptionHeight + Gap));
            canvas.DrawText(cells[i].Caption, 0, height + CaptionHeight - 4, SKTextAlign.Left, font, ink);
            // The caption lies below the picture, so it has to be drawn before this clip. Clear
            // and Paint are then held inside the cell, and Restore lifts both the clip and the
            // shift.
            canvas.ClipRect(new SKRect(0, 0, width, height));
            canvas.Clear(SKColor.Parse("#e8cfa4"));
            cells[i].Paint(canvas);
            canvas.Restore();
        }

        return page;
    }

    /// <summary>Screenshots or frames side by side. It disposes of them.</summary>
    public static SKBitmap OfFrames(IReadOnlyList<(string Caption, SKBitmap Frame)> frames, int? columns = null)
    {
        // The first frame sets the cell size, so the list must not be empty. A larger frame is cut
        // by the cell's clip.
        var first = frames[0].Frame;
        var page = Of(first.Width, first.Height, [.. frames.Select(entry => Cell(entry.Caption, entry.Frame))], columns);
        foreach (var (_, frame) in frames)
        {
            frame.Dispose();
        }

        return page;
    }

    /// <summary>Sprites by name, each fitted into a cell.</summary>
    public static SKBitmap OfSprites(ArtLibrary art, IEnumerable<string> names, int width, int height) =>
        Of(width, height, [.. names.Select(name => Cell(art.Get(name), width, height))]);

    private static (string, Action<SKCanvas>) Cell(string caption, SKBitmap frame) =>
        (caption, canvas => canvas.DrawBitmap(frame, 0, 0, SKSamplingOptions.Default));

    private static (string, Action<SKCanvas>) Cell(Artwork art, int width, int height)
    {
        void Paint(SKCanvas canvas)
        {
            // The steps apply to the art in reverse: its box is centred on the origin, scaled,
            // then moved to the middle of the cell. The smaller ratio keeps the whole box inside:
            // 200x100 in a 100x100 cell scales by 0.5.
            canvas.Translate(width / 2f, height / 2f);
            canvas.Scale(Math.Min(width / art.Box.Width, height / art.Box.Height));
            canvas.Translate(-art.Box.MidX, -art.Box.MidY);
            art.Paint(canvas);
        }

        return (art.Name, Paint);
    }
}
