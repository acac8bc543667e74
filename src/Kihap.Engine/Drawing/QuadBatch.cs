using System.Numerics;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Kihap.Engine;

/// <summary>What a run of quads has in common. Any change of it costs a draw call.</summary>
/// <param name="Clip">In device pixels.</param>
/// <param name="Flash">See <see cref="FlashFilter"/>.</param>
internal readonly record struct QuadState(Texture Texture, Rect Clip, SKColor Flash);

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

    /// <summary>Adds the box <paramref name="local"/>, placed by <paramref name="toDevice"/>, showing <paramref name="source"/>.</summary>
    public void Add(in QuadState state, in Affine toDevice, Rect local, Rect source, SKColor tint)
    {
        if (!local.IsEmpty && BeginQuad(state, toDevice.Apply(local)))
        {
            AddCorner(toDevice.Apply(new Vec2(local.MinX, local.MinY)), new(source.MinX, source.MinY), tint);
            AddCorner(toDevice.Apply(new Vec2(local.MaxX, local.MinY)), new(source.MaxX, source.MinY), tint);
            AddCorner(toDevice.Apply(new Vec2(local.MinX, local.MaxY)), new(source.MinX, source.MaxY), tint);
            AddCorner(toDevice.Apply(new Vec2(local.MaxX, local.MaxY)), new(source.MaxX, source.MaxY), tint);
        }
    }

    /// <summary>Adds a share of the box <paramref name="source"/> of the texture, clockwise from the top, an eighth at a time.</summary>
    public void AddPie(in QuadState state, in Affine texelsToDevice, Rect source, double share, SKColor tint)
    {
        Vec2 Rim(double turns)
        {
            var (x, y) = Math.SinCos(Math.Tau * turns);
            return source.Centre + new Vec2(x * source.Width, -y * source.Height) / (2 * Math.Max(Math.Abs(x), Math.Abs(y)));
        }

        for (double from = 0; from < share && BeginQuad(state, texelsToDevice.Apply(source)); from += 0.125)
        {
            var end = Rim(Math.Min(share, from + 0.125));
            foreach (var texel in (ReadOnlySpan<Vec2>)[source.Centre, Rim(from), end, end])
            {
                AddCorner(texelsToDevice.Apply(texel), texel, tint);
            }
        }
    }

    public void Flush(SKCanvas canvas)
    {
        foreach (var (state, first, count) in runs)
        {
            canvas.Save();
            canvas.ClipRect(state.Clip.ToSkia());
            paint.Shader = state.Texture.Shader;
            paint.ColorFilter = state.Flash.Alpha == 0 ? null : Filter(state.Flash);
            using var vertices = Vertices(first * 4, count);
            canvas.DrawVertices(vertices, SKBlendMode.Modulate, paint);
            canvas.Restore();
        }

        paint.Shader = null;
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
        run.Count < MostQuads && run.State.Texture == state.Texture && run.State.Flash == state.Flash
        && bounds.Intersect(run.State.Clip) == bounds.Intersect(state.Clip);

    /// <returns>False when the quad is out of view; otherwise its four corners must follow.</returns>
    private bool BeginQuad(in QuadState state, Rect bounds)
    {
        if (!bounds.Overlaps(state.Clip))
        {
            return false;
        }

        if (runs.Count == 0 || !CanJoin(runs[^1], state, bounds))
        {
            runs.Add((state, colours.Count / 4, 0));
        }

        CollectionsMarshal.AsSpan(runs)[^1].Count++;
        return true;
    }

    private void AddCorner(Vec2 position, Vec2 texel, SKColor tint)
    {
        positions.Add(new((float)position.X, (float)position.Y));
        texels.Add(new((float)texel.X, (float)texel.Y));
        colours.Add(tint);
    }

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

        return CollectionsMarshal.GetValueRefOrAddDefault(filters, flash, out _) ??= FlashFilter.Create(flash);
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
