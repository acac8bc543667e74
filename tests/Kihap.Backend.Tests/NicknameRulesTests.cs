/*
 * Feeds random UTF-16 text of up to 16 units to the nickname rules, which must neither throw on it
 * nor accept a name whose composed form is unnormalized or holds a noncharacter.
 */
using System.Text;
using CsCheck;

namespace Kihap.Backend.Tests;

public sealed class NicknameRulesTests
{
    // Any UTF-16 unit, lone surrogates too, with the units that are hardest on the rules drawn more often.
    private static readonly Gen<string> AnyText = Gen.Frequency(
        (4, Gen.Char),
        (1, Gen.Char["\uFFFE\uFFFF\uFDD0\uFDEF\uD83F\uDFFE\u0301ea"]))
        .Array[0, 16]
        .Select(units => new string(units));

    [Fact]
    public void NoTextStopsTheRulesAndAGoodNameIsComposedTextThatShowsOnlyCharacters()
    {
        var rules = new NicknameRules("admin");

        AnyText.Sample(name =>
        {
            var fault = rules.FaultOf(name);
            var composed = NicknameRules.Composed(name);
            // The answer is dropped, since the call only has to return without throwing.
            rules.HoldsBadWord(name);
            if (fault is null)
            {
                Assert.Equal(composed.Normalize(NormalizationForm.FormC), composed);
                Assert.DoesNotContain(composed.EnumerateRunes(), IsNoncharacter);
            }
        });
    }

    /// <summary>
    /// The mask finds the last two code points of each plane: 0x1FFFE &amp; 0xFFFE gives 0xFFFE.
    /// </summary>
    private static bool IsNoncharacter(Rune rune) => rune.Value is >= 0xFDD0 and <= 0xFDEF || (rune.Value & 0xFFFE) == 0xFFFE;
}
