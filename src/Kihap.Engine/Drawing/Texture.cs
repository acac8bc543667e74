using SkiaSharp;

namespace Kihap.Engine;

/// <summary>An image to draw quads from. Quads can name it before it has its pixels.</summary>
internal sealed class Texture
{
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private SKImage? image;

    public SKShader? Shader { get; private set; }

    /// <summary>Takes the image over, and disposes of the one before.</summary>
    public void Hold(SKImage? pixels)
    {
        Shader?.Dispose();
        image?.Dispose();
        (image, Shader) = (pixels, pixels?.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Smooth));
    }
}
