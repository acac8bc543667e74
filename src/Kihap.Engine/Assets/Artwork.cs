using SkiaSharp;

namespace Kihap.Engine;

/// <summary>One picture as vectors, in design pixels with y down and its pivot at the origin. It is parsed when first drawn.</summary>
public sealed class Artwork(string name, SKRect box, Func<SKPicture> record, bool isGrey = false, Edges? slice = null) : IRasterSource
{
    private static readonly SKPaint GreyLayer = new()
    {
        ColorFilter = SKColorFilter.CreateColorMatrix(
        [
            0.24f, 0.47f, 0.09f, 0, 0.04f,
            0.24f, 0.47f, 0.09f, 0, 0.03f,
            0.24f, 0.47f, 0.09f, 0, 0.08f,
            0, 0, 0, 1, 0,
        ]),
    };

    private readonly Lazy<SKPicture> picture = new(record);
    private Artwork? grey;

    public string Name { get; } = name;
    public SKRect Box { get; } = box;
    public bool IsFleeting => false;

    /// <summary>The borders that keep their size when the picture is stretched, if it is a nine-slice one.</summary>
    public Edges? Slice { get; } = slice;

    /// <summary>The same picture without colour, which shares the vectors and has a texture of its own.</summary>
    public Artwork Grey => isGrey ? this : grey ??= new Artwork(Name, Box, () => picture.Value, isGrey: true, Slice);

    /// <summary>Parses the picture now, on any thread, so that its first frame need not.</summary>
    public void Prepare() => _ = picture.Value;

    public void Paint(SKCanvas canvas)
    {
        int saved = isGrey ? canvas.SaveLayer(Box, GreyLayer) : canvas.Save();
        canvas.ClipRect(Box);
        canvas.DrawPicture(picture.Value);
        canvas.RestoreToCount(saved);
    }
}
