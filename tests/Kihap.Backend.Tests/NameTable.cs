using System.Net;

namespace Kihap.Backend.Tests;

/// <summary>Names that a player may try, with what the server answers to each: the server's tests and the game's field share it.</summary>
public static class NameTable
{
    public static TheoryData<string, HttpStatusCode, string?> Names => new()
    {
        { "\u3164\u3164", HttpStatusCode.BadRequest, "invisible" },
        { "\uFFA0\uFFA0", HttpStatusCode.BadRequest, "invisible" },
        { "\u115F\u1160", HttpStatusCode.BadRequest, "invisible" },
        { "Mari\u3164", HttpStatusCode.BadRequest, "invisible" },
        { "\u2800\u2800", HttpStatusCode.BadRequest, "invisible" },
        { "Ma\u034Fri", HttpStatusCode.BadRequest, "invisible" },
        { "Mari\uFE0F", HttpStatusCode.BadRequest, "invisible" },
        { "Ma\u200Bri", HttpStatusCode.BadRequest, "invisible" },
        { "\u00ADMari", HttpStatusCode.BadRequest, "invisible" },
        { "Mari\U000E0020", HttpStatusCode.BadRequest, "invisible" },
        { "\u0301\u0308", HttpStatusCode.BadRequest, "noLetter" },
        { "\u3099\u309A\u0301", HttpStatusCode.BadRequest, "noLetter" },
        { "!?", HttpStatusCode.BadRequest, "noLetter" },
        { "🥋🥋", HttpStatusCode.BadRequest, "noLetter" },
        { "Jose\u0301", HttpStatusCode.Conflict, null },
        { "Zoë", HttpStatusCode.Conflict, null },
        { "Zoe\u0308", HttpStatusCode.Conflict, null },
        { "태권소녀", HttpStatusCode.OK, null },
        { "空手のさくら", HttpStatusCode.OK, null },
        { "カラテ", HttpStatusCode.OK, null },
        { "Ångström", HttpStatusCode.OK, null },
        { "Ana\u0301", HttpStatusCode.OK, null },
        { "Łukasz", HttpStatusCode.OK, null },
        { "2024", HttpStatusCode.OK, null },
        { "Mari!", HttpStatusCode.OK, null },
    };

    /// <summary>
    /// Each name of <see cref="Names"/> with one of Unicode's noncharacters added, which show nothing: U+FFFE, which the
    /// runtime cannot normalize, and one of the others in turn.
    /// </summary>
    public static TheoryData<string> NamesWithANoncharacter()
    {
        string[] others = ["\uFFFF", "\uFDD0", "\uFDEF", "\U0001FFFE", "\U0010FFFF"];
        var cases = new TheoryData<string>();
        foreach (var (name, index) in Names.Select((row, index) => ((string)row[0], index)))
        {
            cases.Add(name + "\uFFFE");
            cases.Add(name + others[index % others.Length]);
        }

        return cases;
    }
}
