/*
 * Parses the SVG sheets under art at construction and keeps two indexes over the same elements:
 * one of ids at any depth, for references between drawings, and one of sprites. The constructor
 * passes each file's bytes to Index, which fills both. Ids share one space across the sheets, so a
 * repeat throws even when it is in another file.
 */
using System.Globalization;
using System.Xml.Linq;
using SkiaSharp;

namespace Kihap.Engine;

/// <summary>The index of the SVG sheets. Each top-level group with an id and a <c>data-box</c> is a sprite.</summary>
internal sealed class SvgSheets
{
    private readonly Dictionary<string, XElement> byId = [];

    public SvgSheets(Resources resources)
    {
        foreach (string file in resources.List("art", "*.svg"))
        {
            resources.Read(file, bytes => Index(file, XElement.Load(new MemoryStream(bytes))));
        }
    }

    public Dictionary<string, Entry> Sprites { get; } = [];

    /// <summary>Any element of any sheet.</summary>
    public XElement Lookup(string id) =>
        byId.GetValueOrDefault(id) ?? throw new AssetException($"A drawing refers to \"{id}\", which no sheet has.");

    /// <summary>
    /// A missing attribute gives null, while any count but four throws. "0 0 64 32" gives 0, 0, 64,
    /// 32; commas do not separate.
    /// </summary>
    private static float[]? FourNumbers(XAttribute? attribute)
    {
        string[]? words = attribute?.Value.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        return words is null or { Length: 4 }
            ? words?.Select(word => float.Parse(word, CultureInfo.InvariantCulture)).ToArray()
            : throw new FormatException($"{attribute} needs four numbers");
    }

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

            // Only direct children of the root become sprites; a box deeper down is not even
            // parsed.
            if (element.Parent == sheet && FourNumbers(element.Attribute("data-box")) is [var x, var y, var width, var height])
            {
                Edges? slice = FourNumbers(element.Attribute("data-slice")) is [var left, var top, var right, var bottom]
                    ? new(left, top, right, bottom)
                    : null;
                // The mere presence of data-grey counts, so even data-grey="false" makes the
                // sprite grey.
                Sprites[id] = new Entry(file, element, SKRect.Create(x, y, width, height), element.Attribute("data-grey") != null, slice);
            }
        }

        return sheet;
    }

    internal sealed record Entry(string File, XElement Element, SKRect Box, bool IsGrey, Edges? Slice)
    {
        /// <summary>The palette entries that it draws with, once they have been looked for.</summary>
        public string[]? Colours { get; set; }
    }
}
