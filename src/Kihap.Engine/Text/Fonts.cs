using System.Collections.Concurrent;
using System.Text;
using SkiaSharp;

namespace Kihap.Engine;

/// <summary>
/// The shipped bold faces for one language: its own one first, then the other, then the system's fonts for a letter that
/// neither has, such as a name in another script.
/// </summary>
public sealed class Fonts
{
    public const string KoreanFace = "font/NotoSansCJKkr-Bold-subset.otf";
    public const string JapaneseFace = "font/NotoSansCJKjp-Bold-subset.otf";

    private const float MeasuringSize = 100;

    private readonly ConcurrentDictionary<Rune, Glyph> glyphs = [];
    private readonly string tag;
    private readonly SKTypeface main;
    private readonly SKTypeface other;

    private Fonts(SKTypeface main, SKTypeface other, string tag) => (this.main, this.other, this.tag) = (main, other, tag);

    /// <summary>Japanese texts take the Japanese face; Korean and English ones the Korean face.</summary>
    public static Fonts For(Resources resources, string language) => resources.FontsFor(japanese: language == "ja");

    /// <summary>The fonts for Korean and English texts, then those for Japanese ones, which share the two faces.</summary>
    internal static Fonts[] Load(Resources resources)
    {
        var (korean, japanese) = (Face(resources, KoreanFace), Face(resources, JapaneseFace));
        return [new Fonts(korean, japanese, "ko"), new Fonts(japanese, korean, "ja")];
    }

    /// <summary>The width of a text at size 1.</summary>
    public double Measure(ReadOnlySpan<char> text)
    {
        double width = 0;
        foreach (var letter in text.EnumerateRunes())
        {
            width += GlyphOf(letter).Advance;
        }

        return width;
    }

    /// <summary>
    /// Whether the language's own face draws the letter, as it should every letter of the game's texts. A line-break mark
    /// is never drawn, so it needs no glyph.
    /// </summary>
    public bool Holds(Rune letter) => letter.Value == LineBreaker.BreakMark || GlyphOf(letter).Face == main;

    /// <summary>One line as glyphs on a baseline through the origin, or null when it has none.</summary>
    internal SKTextBlob? Shape(string line, float size)
    {
        using var builder = new SKTextBlobBuilder();
        using var font = NewFont(main, size);
        float x = 0;
        foreach (var letter in line.EnumerateRunes())
        {
            var glyph = GlyphOf(letter);
            font.Typeface = glyph.Face;
            builder.AddRun([glyph.Id], font, new SKPoint(x, 0));
            x += glyph.Advance * size;
        }

        return builder.Build();
    }

    // Mapped rather than read, so that only the pages of the letters drawn take memory, as with a system font.
    private static SKTypeface Face(Resources resources, string file) =>
        !resources.Exists(file) ? throw new AssetException($"The asset {file} is missing.")
        : SKTypeface.FromFile(Path.Combine(resources.Folder, file)) ?? throw new AssetException($"The asset {file} is no font.");

    private static SKFont NewFont(SKTypeface face, float size) =>
        new(face, size) { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.None, Edging = SKFontEdging.Antialias };

    private Glyph GlyphOf(Rune letter) => glyphs.GetOrAdd(letter, static (key, fonts) => fonts.Look(key), this);

    private Glyph Look(Rune letter)
    {
        using var font = NewFont(main, MeasuringSize);
        var face = Has(main, letter) ? main : Has(other, letter) ? other : System(letter) ?? main;
        font.Typeface = face;
        ushort id = font.GetGlyph(letter.Value);
        return new Glyph(face, id, font.MeasureText([id]) / MeasuringSize);
    }

    private static bool Has(SKTypeface face, Rune letter)
    {
        using var font = new SKFont(face);
        return font.ContainsGlyph(letter.Value);
    }

    private SKTypeface? System(Rune letter) => SKFontManager.Default.MatchCharacter(null, SKFontStyle.Bold, [tag], letter.Value);

    private readonly record struct Glyph(SKTypeface Face, ushort Id, float Advance);
}
