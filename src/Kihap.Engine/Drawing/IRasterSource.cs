using SkiaSharp;

namespace Kihap.Engine;

/// <summary>An unchanging vector picture, y down, that is drawn once per size and then reused as an image.</summary>
public interface IRasterSource
{
    SKRect Box { get; }

    /// <summary>True for what is seldom seen again once it has gone, such as a line of text.</summary>
    bool IsFleeting { get; }

    void Paint(SKCanvas canvas);
}
