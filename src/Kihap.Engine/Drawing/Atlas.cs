using SkiaSharp;

namespace Kihap.Engine;

/// <summary>One texture that holds many small images, on shelves, so that they can be drawn in one call.</summary>
internal sealed class Atlas : IDisposable
{
    private const int Side = 2048;
    private const int ShelfStep = 8;

    private readonly SKSurface surface;
    private readonly SKPaint replace = new() { BlendMode = SKBlendMode.Src };
    private readonly Ruler rows = new();
    private readonly List<Shelf> shelves = [];

    /// <param name="gpu">Null when drawing on a bitmap.</param>
    public Atlas(GRContext? gpu)
    {
        var format = new SKImageInfo(Side, Side);
        surface = gpu == null ? SKSurface.Create(format) : SKSurface.Create(gpu, budgeted: false, format);
        surface.Canvas.Clear();
    }

    public Texture Texture { get; } = new();

    /// <summary>Sets an area aside and gives its corner, or null when there is no room.</summary>
    public SKPointI? Reserve(SKSizeI size) => FindRoom(size.Width, (size.Height + ShelfStep - 1) / ShelfStep * ShelfStep);

    public void Write(SKImage image, SKPointI corner)
    {
        // While a snapshot is held, drawing on the surface would copy all of it.
        Texture.Hold(null);
        surface.Canvas.DrawImage(image, corner.X, corner.Y, SKSamplingOptions.Default, replace);
    }

    /// <summary>Makes what has been written available to draw with.</summary>
    public void Publish()
    {
        if (Texture.Shader == null)
        {
            Texture.Hold(surface.Snapshot());
        }
    }

    public void Remove(SKPointI corner)
    {
        var shelf = shelves.Find(candidate => candidate.Top == corner.Y)!;
        shelf.Columns.Free(corner.X);
        if (shelf.Columns.IsEmpty)
        {
            shelves.Remove(shelf);
            rows.Free(shelf.Top);
        }
    }

    public void Dispose()
    {
        Texture.Hold(null);
        surface.Dispose();
        replace.Dispose();
    }

    private SKPointI? FindRoom(int width, int height)
    {
        foreach (var shelf in shelves)
        {
            if (shelf.Height >= height && shelf.Height <= height * 5 / 4 && shelf.Columns.Take(width) is { } left)
            {
                return new(left, shelf.Top);
            }
        }

        if (rows.Take(height) is not { } top)
        {
            return null;
        }

        shelves.Add(new Shelf(top, height, new Ruler()));
        return new(shelves[^1].Columns.Take(width)!.Value, top);
    }

    private sealed record Shelf(int Top, int Height, Ruler Columns);

    /// <summary>Hands out stretches of one side, each in the first gap that is long enough.</summary>
    private sealed class Ruler
    {
        private readonly List<(int Start, int End)> taken = [];

        public bool IsEmpty => taken.Count == 0;

        public int? Take(int length)
        {
            for (int i = 0, start = 0; i <= taken.Count; start = i < taken.Count ? taken[i].End : Side, i++)
            {
                if (start + length <= (i < taken.Count ? taken[i].Start : Side))
                {
                    taken.Insert(i, (start, start + length));
                    return start;
                }
            }

            return null;
        }

        public void Free(int start) => taken.RemoveAll(stretch => stretch.Start == start);
    }
}
