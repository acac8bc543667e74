/*
 * Turns a sprite's element into a standalone SVG document and records it as a picture. Record
 * makes a new cutter for each document, because the definitions that Resolve and Define collect
 * belong to that document alone. Resolve copies the element tree downwards with the palette in
 * force, expands each use in place and sends each url reference to Define, which calls Resolve in
 * turn. ColoursUsedBy walks the same references without copying, to tell which palette names
 * matter.
 */
using System.Text.RegularExpressions;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Kihap.Engine;

/// <summary>
/// Cuts one sprite out of its sheet as a document of its own, for the SVG reader: whatever it uses from any sheet is copied in,
/// and every <c>var(--name, default)</c> becomes a colour.
/// </summary>
internal sealed partial class SpriteCutter(SvgSheets sheets)
{
    private static readonly XNamespace Svg = "http://www.w3.org/2000/svg";
    private static readonly string[] SharedAttributes = ["stroke", "fill", "font"];

    private readonly XElement definitions = new(Svg + "defs");

    /// <summary>
    /// Kept on the entry after the first walk. ArtLibrary joins the colours in this order to make
    /// its key, so the order must stay the same between calls.
    /// </summary>
    public static string[] ColoursUsedBy(SvgSheets sheets, SvgSheets.Entry sprite) =>
        sprite.Colours ??= [.. new SpriteCutter(sheets).ColourNames(sprite.Element).Distinct()];

    public static SKPicture Record(SvgSheets sheets, SvgSheets.Entry sprite, Palette palette)
    {
        using var reader = new SKSvg();
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(sprite.Box);
        // The view box puts the box's corner at zero, and this moves it back: a box from (-20,
        // -40) is drawn there again, with the pivot at the origin.
        canvas.Translate(sprite.Box.Left, sprite.Box.Top);
        canvas.DrawPicture(
            reader.FromSvg(new SpriteCutter(sheets).Document(sprite, palette).ToString(SaveOptions.DisableFormatting))
            ?? throw new AssetException($"The sprite \"{sprite.Element.Attribute("id")?.Value}\" of {sprite.File} cannot be drawn."));
        return recorder.EndRecording();
    }

    /// <summary>
    /// Cuts the leading # off, so "#eye" gives "eye". The local name is compared, so a prefixed
    /// href counts too.
    /// </summary>
    private static string? UsedId(XElement element) =>
        element.Name.LocalName == "use" ? element.Attributes().First(a => a.Name.LocalName == "href").Value[1..] : null;

    /// <summary>
    /// With "var(--skin, #fca)", a palette that has skin gives its colour, and any other gives
    /// "#fca". Without a default the unmatched group is empty text.
    /// </summary>
    private static string Coloured(string value, Palette palette) =>
        ColourUse().Replace(value, match => palette.Colours.GetValueOrDefault(match.Groups[1].Value) ?? match.Groups[2].Value);

    /// <summary>The palette inside an element, whose style may set colours.</summary>
    private static Palette Within(XElement element, Palette palette) =>
        element.Attribute("style") is { } style && ColourDefinition().Matches(Coloured(style.Value, palette)) is { Count: > 0 } colours
            ? palette.With(colours.Select(match => KeyValuePair.Create(match.Groups[1].Value, match.Groups[2].Value.Trim())))
            : palette;

    private static IEnumerable<string> NamesIn(XElement element, Regex pattern) =>
        element.Attributes().SelectMany(attribute => pattern.Matches(attribute.Value)).Select(match => match.Groups[1].Value);

    [GeneratedRegex(@"var\(--([\w-]+)(?:,\s*([^)]+))?\)")]
    private static partial Regex ColourUse();

    [GeneratedRegex(@"--([\w-]+)\s*:\s*([^;]+);?")]
    private static partial Regex ColourDefinition();

    [GeneratedRegex(@"url\(#([^)]+)\)")]
    private static partial Regex Reference();

    /// <summary>
    /// Follows uses and url references into other elements, since their colours show in this sprite
    /// too. The references must not form a circle, or this would not end.
    /// </summary>
    private IEnumerable<string> ColourNames(XElement root) => root.DescendantsAndSelf().SelectMany(element =>
    {
        var referred = NamesIn(element, Reference()).Append(UsedId(element)).OfType<string>();
        return NamesIn(element, ColourUse()).Concat(referred.SelectMany(id => ColourNames(sheets.Lookup(id))));
    });

    private XElement Document(SvgSheets.Entry sprite, Palette palette)
    {
        var box = sprite.Box;
        // The sprite leaves its parent behind, so the parent's attributes such as stroke-width or
        // font-size are put on the new group for it to inherit.
        var shared = sprite.Element.Parent!.Attributes().Where(attribute => SharedAttributes.Any(attribute.Name.LocalName.StartsWith));
        // Resolve runs as an argument, before this element is built, so the definitions are
        // complete when they are added.
        return new XElement(
            Svg + "svg",
            new XAttribute("width", box.Width),
            new XAttribute("height", box.Height),
            new XAttribute("viewBox", FormattableString.Invariant($"{box.Left} {box.Top} {box.Width} {box.Height}")),
            definitions,
            new XElement(Svg + "g", shared, Resolve(sprite.Element, palette)));
    }

    /// <summary>
    /// Builds a new tree and leaves the source alone, as other sprites and palettes read it again.
    /// A style nearer to a shape overrides the colours from further out.
    /// </summary>
    private XElement Resolve(XElement source, Palette outer)
    {
        var palette = Within(source, outer);
        string? usedId = UsedId(source);
        var copy = new XElement(Svg + (usedId == null ? source.Name.LocalName : "g"));
        foreach (var attribute in source.Attributes())
        {
            string name = attribute.Name.LocalName;
            // An element may be copied in more than once, so ids are dropped and Define gives new
            // ones. The x and y of a use go into its transform below.
            if (name is "id" or "href" || name.StartsWith("data-", StringComparison.Ordinal) || (usedId != null && name is "x" or "y"))
            {
                continue;
            }

            string value = Reference().Replace(Coloured(attribute.Value, palette), match => Define(match.Groups[1].Value, palette));
            // The colour definitions in a style have done their work in Within, so only its
            // ordinary properties are kept.
            copy.SetAttributeValue(attribute.Name, name == "style" ? ColourDefinition().Replace(value, "") : value);
        }

        if (usedId == null)
        {
            copy.Add(source.Nodes().Select(node => node is XElement child ? Resolve(child, palette) : node));
            return copy;
        }

        // The shift follows the use's own transform and is subject to it: "scale(2)" with x 5
        // gives "scale(2) translate(5 0)", a move of 10.
        string shift = $"translate({source.Attribute("x")?.Value ?? "0"} {source.Attribute("y")?.Value ?? "0"})";
        string transform = $"{source.Attribute("transform")?.Value} {shift}".Trim();
        var used = Resolve(sheets.Lookup(usedId), palette);
        // A clip path may hold shapes only, so a used shape stands in for its group there.
        if (source.Parent?.Name.LocalName == "clipPath" && !used.HasElements)
        {
            used.SetAttributeValue("transform", $"{transform} {used.Attribute("transform")?.Value}".Trim());
            return used;
        }

        copy.SetAttributeValue("transform", transform);
        copy.Add(used);
        return copy;
    }

    /// <summary>Copies a gradient or clip path in the colours now in force, and gives the reference to that copy.</summary>
    private string Define(string id, Palette palette)
    {
        // This must come before the count, since it may add definitions itself: where one refers
        // to another, the inner becomes d0 and the outer d1. Counting first would name both d0.
        var definition = Resolve(sheets.Lookup(id), palette);
        string unique = $"d{definitions.Elements().Count()}";
        definition.SetAttributeValue("id", unique);
        definitions.Add(definition);
        return $"url(#{unique})";
    }
}
