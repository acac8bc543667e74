using System.Collections.Concurrent;
using SkiaSharp;

namespace Kihap.Engine;

/// <summary>Every sprite by name: the drawings of the SVG sheets under "art", and those defined by code.</summary>
public sealed class ArtLibrary
{
    private readonly SvgSheets sheets;
    private readonly ConcurrentDictionary<string, Artwork> defined = [];
    private readonly ConcurrentDictionary<string, Artwork> coloured = [];
    private readonly ConcurrentDictionary<(string, Palette), Artwork> byPalette = [];

    internal ArtLibrary(Resources resources) => sheets = new SvgSheets(resources);

    public IEnumerable<string> Names => sheets.Sprites.Keys.Concat(defined.Keys.Order(StringComparer.Ordinal));

    /// <summary>The file that draws a sprite, or null for one defined by code.</summary>
    public string? SheetOf(string name) => sheets.Sprites.GetValueOrDefault(name)?.File;

    public bool Contains(string name) => sheets.Sprites.ContainsKey(name) || defined.ContainsKey(name);

    /// <param name="palette">Told apart by reference: keep it, rather than making a new one for each call.</param>
    public Artwork? Find(string name, Palette? palette = null) => sheets.Sprites.ContainsKey(name)
        ? byPalette.GetOrAdd((name, palette ?? Palette.None), static (key, library) => library.Colour(key.Item1, key.Item2), this)
        : defined.GetValueOrDefault(name);

    public Artwork Get(string name, Palette? palette = null) =>
        Find(name, palette) ?? throw new AssetException($"There is no sprite \"{name}\".");

    /// <summary>Adds a sprite that <paramref name="paint"/> draws, y down, usually from other artwork.</summary>
    public void Define(string name, SKRect box, Action<SKCanvas> paint, bool isGrey = false)
    {
        SKPicture Record()
        {
            using var recorder = new SKPictureRecorder();
            paint(recorder.BeginRecording(box));
            return recorder.EndRecording();
        }

        if (sheets.Sprites.ContainsKey(name) || !defined.TryAdd(name, new Artwork(name, box, Record, isGrey)))
        {
            throw new AssetException($"The sprite \"{name}\" is defined twice.");
        }
    }

    // Palettes that agree on the colours a drawing uses share one artwork, and so one texture.
    private Artwork Colour(string name, Palette palette)
    {
        var sprite = sheets.Sprites[name];
        var used = palette.Colours.Count == 0 ? [] : SpriteCutter.ColoursUsedBy(sheets, sprite).Select(palette.Colours.GetValueOrDefault);
        return coloured.GetOrAdd(
            $"{name} {string.Join(' ', used)}".TrimEnd(),
            _ => new Artwork(name, sprite.Box, () => SpriteCutter.Record(sheets, sprite, palette), sprite.IsGrey, sprite.Slice));
    }
}
