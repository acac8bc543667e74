using SkiaSharp;

namespace Kihap.Engine;

/// <summary>An image to draw quads from. It takes the image when first drawn with, and again after each <see cref="Release"/>.</summary>
internal sealed class Texture(Func<SKImage> source)
{
    private SKImage? image;
    private SKShader? shader;

    public SKImage Image => image ??= source();

    public SKShader Shader =>
        shader ??= Image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, new SKSamplingOptions(SKFilterMode.Linear));

    public void Release()
    {
        shader?.Dispose();
        image?.Dispose();
        (shader, image) = (null, null);
    }
}
