/*
 * Compares the names found in code and data with those of the shipped art, rigs, sounds and texts,
 * in both directions. Regular expressions pull names out of the source text by the calls they
 * stand in, while names put together at run time are counted out or computed here. The comparisons
 * take one set from another with Except and demand that nothing is left, so a failure lists the
 * names at fault. Code reached through a new kind of call needs its pattern extended here to be
 * covered.
 */
using System.Text.RegularExpressions;
using SkiaSharp;
using static Kihap.Game.Tests.GameSource;
using static Kihap.Game.Tests.ShippedContent;
using static Kihap.Game.Tests.ShippedData;

namespace Kihap.Game.Tests;

/// <summary>Whatever code or data names is shipped, and whatever is shipped is named.</summary>
public class NameTests
{
    private static readonly HashSet<string> InCode = Quoted(Code);
    /// <summary>
    /// The top folder only, which keeps the language files out. With them in, every text key would
    /// count as its own use in EveryTextIsRead.
    /// </summary>
    private static readonly HashSet<string> InTables = Quoted(Files("data", "*.json", SearchOption.TopDirectoryOnly));

    private static IEnumerable<Rig> Rigs => Shipped.Rigs.Names.Select(Shipped.Rigs.Get);

    private static IEnumerable<string> Sounds(string folder) => Shipped.Clips("sound/" + folder).Select(clip => clip.Name);

    [Fact]
    public void TheSoundsThatCodePlaysExist()
    {
        // The lookbehind passes over calls on an object, such as x.Play(...), and longer names
        // that end in Play. The numbered ones are d_0 to d_2, lose0 and lose1.
        string[] effects = [.. NamesIn(@"(?<![.\w])Play\(([^,;]*)\);"), .. Numbered("d_", 3), .. Numbered("lose", 2)];

        Assert.Empty(effects.Except(Sounds("eff")));
        Assert.Empty(NamesIn(@"PlayBgm\((.*)\)").Except(Sounds("bgm")));
    }

    [Fact]
    public void TheSpritesThatCodeShowsExist()
    {
        string[] blanks = ["none", "NONE"];
        // For Picture the name is taken from after the first comma, for the other three calls from
        // the first argument, and for SpriteName from what is assigned.
        var sprites = NamesIn(@"(?:Picture\([^,()]+,|(?:Backdrop|IconButton|Emission)\(|SpriteName =)([^,;(){}]*)");

        Assert.Empty(sprites.Except(blanks).Except(Shipped.Art.Names));
    }

    [Fact]
    public void TheRigsAndAnimationsThatCodePlaysExist()
    {
        Assert.Empty(NamesIn(@"(?:Skeleton|Rigged)\(([^,)]*)").Except(Shipped.Rigs.Names));
        // The pattern does not see which rig plays the animation, so a name passes when any
        // shipped rig has it.
        Assert.Empty(NamesIn(@"(?:\.Play|StartAnim|MakeEff)\(([^,;]*)").Except(Rigs.SelectMany(rig => rig.Animations.Keys)));
    }

    // A name that reaches its use through a list or a parameter is recognised by its underscore.
    [Fact]
    public void EveryOtherNameInCodeMeansSomething()
    {
        // These match the pattern below and are let through by name; a new one that is neither
        // asset, event, table entry nor text key belongs here.
        string[] notAssets = ["sundo_stage", "kveff_0", Channel.Popup, Channel.SlotInUse];
        var inRigs = Rigs.SelectMany(rig => rig.Animations.Keys.SelectMany(name => Events(rig, name).Append(name)).Concat(rig.Skins.Keys));
        // Takes lower-case words and digits joined by underscores, such as hit_0. Names like
        // gachaeffect or UI_Top do not match and are left to the other tests.
        var names = InCode.Where(name => Regex.IsMatch(name, "^[a-z0-9]+(_[a-z0-9]+)+$"));

        Assert.Empty(names.Except([.. Shipped.Art.Names, .. Sounds("eff"), .. inRigs, .. InTables, .. TextKeys(), .. notAssets]));
    }

    [Fact]
    public void TheSpritesThatCodeNumbersExist()
    {
        var cards = Enumerable.Range(0, Counts.Cards);
        // Frames are asked for at each level from 0 to MaxLevel. Skip(1) drops number 0, so
        // chowol_ runs from 1 to 15 and rank_ from 1 to 3, while box_ runs from 0 to 3.
        string[] sprites =
        [
            .. cards.Select(Cards.Icon),
            .. cards.SelectMany(_ => Enumerable.Range(0, Cards.MaxLevel + 1), Cards.Frame),
            .. Enumerable.Range(0, Counts.SandbagLevels + 1).Select(Sandbags.Icon),
            .. Enumerable.Range(0, Counts.Books).Select(Currency.Page),
            .. Numbered("chowol_", 16).Skip(1), .. Numbered("rank_", 4).Skip(1), .. Numbered("box_", 4),
        ];

        Assert.Empty(sprites.Except(Shipped.Art.Names));
    }

    [Fact]
    public void TheSpritesThatTheTablesNameExist()
    {
        // The numbers are the cells that hold a sprite name in each table. A menu has no such
        // cell: its key, with menu_ in front, is the name.
        string[] sprites =
        [
            .. Column("projectdatas startdata collection", 0), .. Column("projectdatas att val", 0), .. Column("stage dark norstat", 4),
            .. Column("stage dark bossstat", 4), .. Column("projectdatas store exchange", 0), .. Column("projectdatas store exchange", 1),
            .. new[] { "buff", "gold", "pakage" }.SelectMany(shop => Texts(At($"projectdatas store {shop} sprite"))),
            .. Texts(At("projectdatas delivery set")), .. Texts(At("book book")), .. FurnitureIds(),
            .. At("projectdatas menu").AsObject().Select(menu => "menu_" + menu.Key),
        ];

        Assert.Empty(sprites.Except(Shipped.Art.Names));
    }

    [Fact]
    public void EveryDrawingAndPortraitCanBePainted()
    {
        // One pixel is enough, since the test asks only that Paint does not throw, not what it
        // draws.
        using var picture = new SKBitmap(1, 1);
        using var canvas = new SKCanvas(picture);

        Assert.All(Shipped.Art.Names, name => Shipped.Art.Get(name).Paint(canvas));
    }

    [Fact]
    public void EveryDrawingAndRigIsUsed()
    {
        var inRecipes = Quoted(Files("rigs", "*.json") + Files("portraits", "*.json"));
        // A drawing can also be used from inside another drawing, by a reference of the form
        // href="#name".
        var inDrawings = Captures(Files("art", "*.svg"), "href=\"#([\\w-]+)");
        var menus = At("projectdatas menu").AsObject().Select(menu => "menu_" + menu.Key);

        // Numbered names are put together at run time, so the code does not spell them out.
        var names = Shipped.Art.Names.Concat(Shipped.Rigs.Names).Where(name => !char.IsDigit(name[^1]));
        Assert.Empty(names.Except([.. InCode, .. InTables, .. inRecipes, .. inDrawings, .. menus]));
    }

    [Fact]
    public void TheTextsThatCodeReadsExist()
    {
        // Turns the two quoted arguments "a", "b" into the path "a b", and a name given to Common,
        // Refuse or RefuseLoudly into "common name", ready for At.
        var paths = Captures(Code, "Texts\\.(?:Get|List|At|Section)\\((\"\\w+\"(?:, \"\\w+\")?)")
            .Select(arguments => arguments.Replace("\"", "").Replace(",", ""))
            .Concat(NamesIn(@"(?:Texts\.Common|Refuse|RefuseLoudly)\(([^()]*)\)").Select(key => "common " + key));

        // At throws when a key is missing, so the lookup itself is the check.
        Assert.All(paths, path => At("language/English " + path));
    }

    // A stat's name is looked up by the name of its value, whichever stat a table grants.
    [Fact]
    public void EveryTextIsRead() => Assert.Empty(TextKeys().Except([.. InCode, .. InTables, .. FurnitureIds(), .. Enum.GetNames<STAT>()]));

    /// <summary>
    /// Takes each key in the file, those of sections as well as those of single texts, so a
    /// section's name must be in use too.
    /// </summary>
    private static IEnumerable<string> TextKeys() => Captures(Files("data/language", "English.json"), "\"(\\w+)\":");

    /// <summary>
    /// Joins the files into one string, so that a pattern runs over all of them at once.
    /// </summary>
    private static string Files(string folder, string pattern, SearchOption depth = SearchOption.AllDirectories) =>
        string.Concat(Directory.GetFiles(Path.Combine(ProjectFolders.Assets, folder), pattern, depth).Select(File.ReadAllText));
}
