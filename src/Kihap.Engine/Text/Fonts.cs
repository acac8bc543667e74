using System.Collections.Concurrent;
using System.Text;
using SkiaSharp;

namespace Kihap.Engine;

/// <summary>The system's bold fonts for one language: a main one, and others for the letters that it lacks.</summary>
public sealed class Fonts
{
    private const int Hangul = '한';
    private const int Kana = 'あ';
    private const float MeasuringSize = 100;

    private static readonly ConcurrentDictionary<bool, Fonts> ByScript = [];

    private readonly ConcurrentDictionary<Rune, Glyph> glyphs = [];
    private readonly string tag;
    private readonly SKTypeface main;

    private Fonts(bool japanese)
    {
        tag = japanese ? "ja" : "ko";
        main = Match(tag, japanese ? Kana : Hangul) ?? SKTypeface.FromFamilyName(null, SKFontStyle.Bold);
    }

    public static bool HasKoreanAndJapanese => Match("ko", Hangul) != null && Match("ja", Kana) != null;

    public static Fonts For(string language) => ByScript.GetOrAdd(language == "ja", japanese => new Fonts(japanese));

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

    private static SKTypeface? Match(string language, int letter) =>
        SKFontManager.Default.MatchCharacter(null, SKFontStyle.Bold, [language], letter);

    private static SKFont NewFont(SKTypeface face, float size) =>
        new(face, size) { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.None, Edging = SKFontEdging.Antialias };

    private Glyph GlyphOf(Rune letter) => glyphs.GetOrAdd(letter, static (key, fonts) => fonts.Look(key), this);

    private Glyph Look(Rune letter)
    {
        using var font = NewFont(main, MeasuringSize);
        var face = font.ContainsGlyph(letter.Value) ? main : Match(tag, letter.Value) ?? main;
        font.Typeface = face;
        ushort id = font.GetGlyph(letter.Value);
        return new Glyph(face, id, font.MeasureText([id]) / MeasuringSize);
    }

    private readonly record struct Glyph(SKTypeface Face, ushort Id, float Advance);
}
