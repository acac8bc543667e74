using System.Globalization;
using System.Text.RegularExpressions;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Kihap.Engine;

/// <summary>
/// The SVG sheets. Each top-level group with an id and a <c>data-box</c> is a sprite; it may <c>use</c> any group of any sheet
/// and take colours from a palette. A sprite is cut out as a document of its own, with all that resolved, for the SVG reader.
/// </summary>
internal sealed partial class SvgSheets
{
    private static readonly XNamespace Svg = "http://www.w3.org/2000/svg";
    private static readonly string[] SharedAttributes = ["stroke", "fill", "font"];

    private readonly Dictionary<string, XElement> byId = [];

    public SvgSheets(Resources resources)
    {
        foreach (string file in resources.List("art", "*.svg"))
        {
            resources.Read(file, bytes => Index(file, XElement.Load(new MemoryStream(bytes))));
        }
    }

    public Dictionary<string, Entry> Sprites { get; } = [];

    public string[] ColoursUsedBy(Entry sprite) => sprite.Colours ??= [.. ColourNames(sprite.Element).Distinct()];

    public SKPicture Record(Entry sprite, Palette palette)
    {
        var box = sprite.Box;
        var definitions = new XElement(Svg + "defs");
        var body = new XElement(Svg + "g", Inherited(sprite.Element), Resolve(sprite.Element, palette, definitions));
        var document = new XElement(
            Svg + "svg",
            new XAttribute("width", box.Width),
            new XAttribute("height", box.Height),
            new XAttribute("viewBox", FormattableString.Invariant($"{box.Left} {box.Top} {box.Width} {box.Height}")),
            definitions,
            body);

        using var reader = new SKSvg();
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(box);
        canvas.Translate(box.Left, box.Top);
        canvas.DrawPicture(
            reader.FromSvg(document.ToString(SaveOptions.DisableFormatting))
            ?? throw new AssetException($"The sprite \"{sprite.Element.Attribute("id")?.Value}\" of {sprite.File} cannot be drawn."));
        return recorder.EndRecording();
    }

    private static IEnumerable<XAttribute> Inherited(XElement element) =>
        element.Ancestors().Last().Attributes().Where(attribute => SharedAttributes.Any(attribute.Name.LocalName.StartsWith));

    private static float[] FourNumbers(XAttribute attribute)
    {
        float[] numbers = [.. attribute.Value.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(n => float.Parse(n, CultureInfo.InvariantCulture))];
        return numbers.Length == 4 ? numbers : throw new FormatException($"{attribute} needs four numbers");
    }

    private static string? UsedId(XElement element) =>
        element.Name.LocalName == "use" ? element.Attributes().First(a => a.Name.LocalName == "href").Value[1..] : null;

    [GeneratedRegex(@"var\(--([\w-]+)(?:,\s*([^)]+))?\)")]
    private static partial Regex ColourUse();

    [GeneratedRegex(@"--([\w-]+)\s*:\s*([^;]+);?")]
    private static partial Regex ColourDefinition();

    [GeneratedRegex(@"url\(#([^)]+)\)")]
    private static partial Regex Reference();

    private XElement Index(string file, XElement sheet)
    {
        foreach (var element in sheet.Descendants())
        {
            if (element.Attribute("id")?.Value is not { } id)
            {
                continue;
            }

            if (!byId.TryAdd(id, element))
            {
                throw new FormatException($"the id \"{id}\" is used twice");
            }

            if (element.Parent == sheet && element.Attribute("data-box") is { } box)
            {
                float[] b = FourNumbers(box);
                Edges? slice = element.Attribute("data-slice") is { } borders && FourNumbers(borders) is var s ? new(s[0], s[1], s[2], s[3]) : null;
                Sprites[id] = new Entry(file, element, SKRect.Create(b[0], b[1], b[2], b[3]), element.Attribute("data-grey") != null, slice);
            }
        }

        return sheet;
    }

    private XElement Lookup(string id) =>
        byId.GetValueOrDefault(id) ?? throw new AssetException($"A drawing refers to \"{id}\", which no sheet has.");

    private IEnumerable<string> ColourNames(XElement root) => root.DescendantsAndSelf().SelectMany(element =>
    {
        var values = element.Attributes().Select(attribute => attribute.Value).Where(value => value.Contains('('));
        var referred = values.SelectMany(value => Reference().Matches(value)).Select(match => match.Groups[1].Value).Append(UsedId(element));
        return values.SelectMany(value => ColourUse().Matches(value)).Select(match => match.Groups[1].Value)
            .Concat(referred.OfType<string>().SelectMany(id => ColourNames(Lookup(id))));
    });

    private XElement Resolve(XElement source, Palette palette, XElement definitions)
    {
        string? usedId = UsedId(source);
        var copy = new XElement(Svg + (usedId == null ? source.Name.LocalName : "g"));
        if (source.Attribute("style") is { } style && ColourDefinition().Matches(Coloured(style.Value, palette)) is { Count: > 0 } colours)
        {
            palette = palette.With(colours.Select(match => KeyValuePair.Create(match.Groups[1].Value, match.Groups[2].Value.Trim())));
        }

        foreach (var attribute in source.Attributes())
        {
            string name = attribute.Name.LocalName;
            if (name is "id" or "href" || name.StartsWith("data-", StringComparison.Ordinal) || (usedId != null && name is "x" or "y"))
            {
                continue;
            }

            string value = Coloured(attribute.Value, palette);
            value = Reference().Replace(value, match => $"url(#{Define(match.Groups[1].Value, palette, definitions)})");
            copy.SetAttributeValue(attribute.Name, name == "style" ? ColourDefinition().Replace(value, "") : value);
        }

        if (usedId == null)
        {
            copy.Add(source.Nodes().Select(node => node is XElement child ? Resolve(child, palette, definitions) : node));
            return copy;
        }

        string shift = $"translate({source.Attribute("x")?.Value ?? "0"} {source.Attribute("y")?.Value ?? "0"})";
        copy.SetAttributeValue("transform", $"{source.Attribute("transform")?.Value} {shift}".Trim());
        var used = Resolve(Lookup(usedId), palette, definitions);
        // A clip path may hold shapes only, so a used shape stands in for its group there.
        if (source.Parent?.Name.LocalName == "clipPath" && !used.HasElements)
        {
            used.SetAttributeValue("transform", $"{copy.Attribute("transform")?.Value} {used.Attribute("transform")?.Value}".Trim());
            return used;
        }

        copy.Add(used);
        return copy;
    }

    /// <summary>Copies a gradient or clip path in the colours now in force, under an id of its own.</summary>
    private string Define(string id, Palette palette, XElement definitions)
    {
        var definition = Resolve(Lookup(id), palette, definitions);
        string unique = $"d{definitions.Elements().Count()}";
        definition.SetAttributeValue("id", unique);
        definitions.Add(definition);
        return unique;
    }

    private static string Coloured(string value, Palette palette) =>
        ColourUse().Replace(value, match => palette.Colours.GetValueOrDefault(match.Groups[1].Value) ?? match.Groups[2].Value);

    internal sealed record Entry(string File, XElement Element, SKRect Box, bool IsGrey, Edges? Slice)
    {
        public string[]? Colours { get; set; }
    }
}
