using System.Runtime.InteropServices;
using SkiaSharp;

namespace Kihap.Engine;

/// <summary>Draws a world on any canvas: the window's GL surface or a plain bitmap.</summary>
/// <param name="gpu">The context of the GL surface; null for bitmaps.</param>
public sealed class Renderer(GRContext? gpu = null) : IDisposable
{
    private readonly SceneList<Visual> visuals = new();
    private readonly Painter painter = new(gpu);

    /// <summary>Behind everything, and in the bars beside a window of another shape.</summary>
    public Color Backdrop { get; init; } = Color.Black;

    public void Draw(World world, SKCanvas canvas, int width, int height)
    {
        world.MakeCurrent();
        var fit = Screen.FitInto(width, height);
        canvas.Clear(Backdrop.ToSkia());
        painter.BeginFrame(fit.A);
        var entries = visuals.Collect(world);
        foreach (ref readonly var entry in CollectionsMarshal.AsSpan(entries)[Math.Max(0, entries.FindLastIndex(HidesAll))..])
        {
            if (!entry.Clip.IsEmpty)
            {
                painter.BeginVisual(fit * entry.ToScreen, fit.Apply(entry.Clip), entry.Alpha, entry.IsLit);
                entry.Component.Draw(painter);
            }
        }

        painter.EndFrame(canvas);
    }

    public void Dispose() => painter.Dispose();

    private static bool HidesAll(SceneList<Visual>.Entry entry) =>
        entry is { Component.IsSolid: true, Alpha: >= 1, ToScreen: { B: 0, C: 0 } }
        && entry.ToScreen.Apply(entry.Component.Node.Box).Intersect(entry.Clip).Inflate(0.5).Intersect(Screen.Box) == Screen.Box;
}
