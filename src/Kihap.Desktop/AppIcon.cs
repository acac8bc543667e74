using SkiaSharp;

namespace Kihap.Desktop;

/// <summary>The game's icon: the window's, and the one that the macOS bundle carries.</summary>
public static class AppIcon
{
    public const string Art = "avartar0";

    /// <summary>The drawing in a square of <paramref name="size"/> pixels, on a clear ground.</summary>
    public static SKBitmap Render(Artwork art, int size)
    {
        var bitmap = new SKBitmap(size, size, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Scale(size / art.Box.Width);
        canvas.Translate(-art.Box.Left, -art.Box.Top);
        art.Paint(canvas);
        return bitmap;
    }
}
