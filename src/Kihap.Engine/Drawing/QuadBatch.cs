using System.Numerics;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Kihap.Engine;

/// <summary>What a run of quads has in common. Any change of it costs a draw call.</summary>
/// <param name="Clip">In device pixels, as is the mask.</param>
/// <param name="Flash">Covers the quads with this colour as far as its alpha says.</param>
internal readonly record struct QuadState(Texture Texture, Rect Clip, SKPath? Mask, SKColor Flash);

/// <summary>
/// Gathers a frame's textured quads and draws them in as few calls as their order allows.
/// A software GL spends far longer on a call than on a small quad.
/// </summary>
internal sealed class QuadBatch : IDisposable
{
    private const int MostQuads = 1024;
    private const int MostFilters = 64;

    private readonly List<SKPoint> positions = [];
    private readonly List<SKPoint> texels = [];
    private readonly List<SKColor> colours = [];
    private readonly List<(QuadState State, int First, int Count)> runs = [];
    private readonly Dictionary<int, Buffers> buffers = [];
    private readonly Dictionary<SKColor, SKColorFilter> filters = [];
    private readonly SKPaint paint = new();

    /// <summary>Adds the box <paramref name="local"/>, placed by <paramref name="toDevice"/>, showing <paramref name="source"/> of the texture.</summary>
    public void Add(in QuadState state, in Affine toDevice, Rect local, Rect source, SKColor tint)
    {
        var bounds = toDevice.Apply(local);
        if (local.IsEmpty || !bounds.Overlaps(state.Clip))
        {
            return;
        }

        if (runs.Count == 0 || !CanJoin(runs[^1], state, bounds))
        {
            runs.Add((state, colours.Count / 4, 0));
        }

        CollectionsMarshal.AsSpan(runs)[^1].Count++;
        for (int corner = 0; corner < 4; corner++)
        {
            var (right, lower) = (corner % 2 == 1, corner >= 2);
            var position = toDevice.Apply(new Vec2(right ? local.MaxX : local.MinX, lower ? local.MaxY : local.MinY));
            positions.Add(new((float)position.X, (float)position.Y));
            texels.Add(new((float)(right ? source.MaxX : source.MinX), (float)(lower ? source.MaxY : source.MinY)));
            colours.Add(tint);
        }
    }

    public void Flush(SKCanvas canvas)
    {
        foreach (var (state, first, count) in runs)
        {
            canvas.Save();
            canvas.ClipRect(state.Clip.ToSkia());
            if (state.Mask != null)
            {
                canvas.ClipPath(state.Mask, antialias: true);
            }

            paint.Shader = state.Texture.Shader;
            paint.ColorFilter = state.Flash.Alpha == 0 ? null : Filter(state.Flash);
            using var vertices = Vertices(first * 4, count);
            canvas.DrawVertices(vertices, SKBlendMode.Modulate, paint);
            canvas.Restore();
        }

        paint.Shader = null;
        runs.ForEach(static run => run.State.Mask?.Dispose());
        runs.Clear();
        positions.Clear();
        texels.Clear();
        colours.Clear();
    }

    public void Dispose()
    {
        ForgetFilters();
        paint.Dispose();
    }

    // A quad that neither clip cuts does not care which of them is in force.
    private static bool CanJoin(in (QuadState State, int First, int Count) run, in QuadState state, Rect bounds) =>
        run.Count < MostQuads && run.State.Texture == state.Texture && run.State.Mask == state.Mask && run.State.Flash == state.Flash
        && bounds.Intersect(run.State.Clip) == bounds.Intersect(state.Clip);

    // Skia takes whole arrays, so runs are padded with empty quads to a few sizes whose arrays are kept.
    private SKVertices Vertices(int start, int quads)
    {
        int size = (int)BitOperations.RoundUpToPowerOf2((uint)quads);
        var arrays = CollectionsMarshal.GetValueRefOrAddDefault(buffers, size, out _) ??= new Buffers(size);
        positions.CopyTo(start, arrays.Positions, 0, quads * 4);
        texels.CopyTo(start, arrays.Texels, 0, quads * 4);
        colours.CopyTo(start, arrays.Colours, 0, quads * 4);
        arrays.Positions.AsSpan(quads * 4).Fill(arrays.Positions[0]);
        return SKVertices.CreateCopy(SKVertexMode.Triangles, arrays.Positions, arrays.Texels, arrays.Colours, arrays.Indices);
    }

    private SKColorFilter Filter(SKColor flash)
    {
        if (filters.Count >= MostFilters)
        {
            ForgetFilters();
        }

        return CollectionsMarshal.GetValueRefOrAddDefault(filters, flash, out _) ??= SKColorFilter.CreateBlendMode(flash, SKBlendMode.SrcATop);
    }

    private void ForgetFilters()
    {
        foreach (var filter in filters.Values)
        {
            filter.Dispose();
        }

        filters.Clear();
    }

    private sealed class Buffers(int quads)
    {
        private static readonly int[] Corners = [0, 1, 2, 2, 1, 3];

        public SKPoint[] Positions { get; } = new SKPoint[quads * 4];
        public SKPoint[] Texels { get; } = new SKPoint[quads * 4];
        public SKColor[] Colours { get; } = new SKColor[quads * 4];
        public ushort[] Indices { get; } = [.. Enumerable.Range(0, quads * 6).Select(i => (ushort)(i / 6 * 4 + Corners[i % 6]))];
    }
}
