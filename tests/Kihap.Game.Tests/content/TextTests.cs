/*
 * Checks the language files against each other, against the tables that name their keys, and
 * against the shipped fonts. List lengths are fixed for English alone, and the test that compares
 * the places of all texts carries them over to Korean and Japanese. Texts are reached through At,
 * which throws for a missing key, so a lookup is already half of each check.
 */
using System.Text;
using static Kihap.Game.Tests.ShippedData;

namespace Kihap.Game.Tests;

public class TextTests
{
    [Theory]
    [InlineData("Korean")]
    [InlineData("Japanese")]
    public void ATranslationHasTheKeysAndShapesOfEnglish(string language)
    {
        // GetPath tells where a text sits, such as $.club[2], so keys and list lengths are
        // compared and the wording is not.
        static IEnumerable<string> Paths(string language) => Leaves(At("language/" + language)).Select(text => text.GetPath());

        // Checked both ways: the first line finds what the translation lacks, the second what it
        // has beyond the English.
        Assert.Empty(Paths("English").Except(Paths(language)));
        Assert.Empty(Paths(language).Except(Paths("English")));
    }

    [Theory]
    [InlineData("btm", 7)]
    [InlineData("top", 10)]
    [InlineData("tutorial list", 13)]
    [InlineData("tutorial hint", 13)]
    [InlineData("prologue caption", 4)]
    [InlineData("sundo lblist", 6)]
    [InlineData("stage stagename", 30)]
    [InlineData("kavrel name", 42)]
    [InlineData("collection name", 20)]
    [InlineData("book grade", 5)]
    [InlineData("avartar nm", 5)]
    [InlineData("member name", 2)]
    [InlineData("club", 5)]
    [InlineData("store buff", 3)]
    [InlineData("store pakage", 5)]
    [InlineData("store pakageprice", 5)]
    [InlineData("store gold", 9)]
    [InlineData("store goldprice", 9)]
    [InlineData("store exchange", 6)]
    public void ListsHaveATextForEachEntry(string path, int count)
    {
        // Counts the entries directly under the path, in English only.
        Assert.Equal(count, Rows("language/English " + path).Count);
    }

    [Fact]
    public void WhatTheTablesNameHasAText()
    {
        // Turns names from the tables into paths of texts, each kind under the section that holds
        // it.
        string[] paths =
        [
            .. Column("projectdatas att val", 0).Concat(Texts(At("projectdatas delivery set"))).Select(kind => "common " + kind),
            .. Texts(At("projectdatas achive daily")).Concat(Texts(At("projectdatas achive mission"))).Select(key => "achive type " + key),
            .. FurnitureIds().Select(item => "room " + item),
        ];

        // A missing text throws in At and an empty one fails here.
        Assert.All(paths, path => Assert.NotEmpty(At("language/English " + path).ToString()));
        // Each menu needs as many English names as it has tabs.
        Assert.All(
            At("projectdatas menu").AsObject(),
            menu => Assert.Equal(menu.Value!.AsArray().Count, Rows("language/English menu " + menu.Key).Count));
    }

    [Fact]
    public void JapaneseCallsTheDailyBonusByTheNameOfItsButtonEverywhere()
    {
        string name = At("language/Japanese option attendence").ToString();
        // Two of the mentions are picked by position, so reordering those lists means changing the
        // index here.
        string[] mentions =
        [
            At("language/Japanese option nextatt").ToString(),
            Rows("language/Japanese statinfo etc con")[3].ToString(),
            Rows("language/Japanese tutorial hint")[5].ToString(),
        ];

        Assert.All(mentions, text => Assert.Contains(name, text, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("Korean", "ko")]
    [InlineData("English", "en")]
    [InlineData("Japanese", "ja")]
    public void TheShippedFontDrawsEveryLetterOfTheTextsWithTheLanguagesOwnFace(string language, string code)
    {
        var fonts = Fonts.For(ProjectFolders.Resources, code);
        string[] files = ["language/" + language, "projectdatas", "stage", "stagenor", "book"];
        // The tables hold texts too, so their letters count. Runes keep a character made of two
        // UTF-16 units whole, where chars would split it.
        var letters = files.SelectMany(file => Texts(At(file))).SelectMany(text => text.EnumerateRunes()).Distinct().ToList();

        // Control characters such as line breaks are not drawn, so no face has to hold them.
        Assert.Empty(letters.Where(letter => !Rune.IsControl(letter) && !fonts.Holds(letter)).Select(letter => letter.ToString()));
    }

    [Theory]
    [MemberData(nameof(Languages), MemberType = typeof(ShippedData))]
    public void TextsThatFrameANumberSplitIntoTwoPieces(string language)
    {
        // Kinds that return in the quest table are checked once.
        string[] paths = ["stage title", "dark title", .. Column("projectdatas quest", 0).Distinct().Select(kind => "quest " + kind)];

        // The number goes between the pieces, so a text that splits into one or three would leave
        // it without its place.
        Assert.All(paths, path => Assert.Equal(2, GameLib.Lib.SplitString(At($"language/{language} {path}").ToString()).Length));
    }
}
