namespace Kihap.Engine;

/// <summary>
/// Wraps text. English and Korean break at spaces. Japanese breaks between phrases: after a particle or a run of hiragana,
/// where kanji and katakana meet, and around its punctuation; only a text that must cut its words breaks between any two letters.
/// Neither ever breaks before a closing mark or a small kana, nor after an opening bracket. A text may mark a break of its own
/// with a zero-width space, which is not drawn.
/// </summary>
public static class LineBreaker
{
    private const string NeverFirst = "、。，．・：；？！ー～…）」』】〕ぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮ々％%)]!?,.:;";
    private const string NeverLast = "（「『【〔([+";

    /// <summary>A break that a text marks for itself; it is never drawn.</summary>
    public const char BreakMark = '\u200b';

    // Hiragana that starts a word before its kanji, as in a polite お金.
    private const string Prefixes = "おご";

    private enum Script
    {
        Other,
        Hiragana,
        Katakana,
        Kanji,
        Punctuation,
        Latin,
    }

    /// <param name="width">In units of the font size.</param>
    /// <param name="splitWords">Whether a word wider than a line is cut, rather than left to stick out.</param>
    public static List<string> Wrap(string text, Fonts fonts, double width, bool splitWords)
    {
        List<string> lines = [];
        foreach (string paragraph in text.Split('\n'))
        {
            var rest = paragraph.AsSpan();
            do
            {
                int length = LineLength(rest, fonts, width, splitWords);
                lines.Add(rest[..length].TrimEnd(' ').ToString().Replace(BreakMark.ToString(), "", StringComparison.Ordinal));
                rest = rest[length..].TrimStart(' ');
            }
            while (!rest.IsEmpty);
        }

        return lines;
    }

    private static int LineLength(ReadOnlySpan<char> text, Fonts fonts, double width, bool splitWords)
    {
        int lastBreak = 0, lastCut = 0;
        double used = 0;
        for (int i = 0, next; i < text.Length; i = next)
        {
            next = Math.Min(text.Length, i + (char.IsHighSurrogate(text[i]) ? 2 : 1));
            lastBreak = i > 0 && MayBreak(text[i - 1], text[i]) ? i : lastBreak;
            lastCut = i > 0 && MayCut(text[i - 1], text[i]) ? i : lastCut;
            used += text[i] == BreakMark ? 0 : fonts.Measure(text[i..next]);
            if (used > width && text[i] != ' ' && (lastBreak > 0 || (splitWords && i > 0)))
            {
                return lastBreak > 0 ? lastBreak : lastCut > 0 ? lastCut : i;
            }
        }

        return text.Length;
    }

    /// <summary>Whether a line may end between two letters without cutting a word.</summary>
    private static bool MayBreak(char before, char after)
    {
        if (!Allowed(before, after))
        {
            return false;
        }

        if (before is ' ' or BreakMark)
        {
            return true;
        }

        var (left, right) = (ScriptOf(before), ScriptOf(after));
        return (left, right) switch
        {
            _ when !IsJapanese(before) && !IsJapanese(after) => false,
            (Script.Punctuation, _) or (_, Script.Punctuation) => true,

            // Okurigana and particles hold to what they follow; a line may go on after a particle that ends a phrase.
            (_, Script.Hiragana) => before == 'を',
            (Script.Hiragana, Script.Kanji) => !Prefixes.Contains(before),
            (Script.Hiragana, _) => true,

            // A number holds to its counter, as in 10人.
            (Script.Latin, _) => false,
            _ => left != right,
        };
    }

    /// <summary>Whether a word that is wider than a line may be cut here.</summary>
    private static bool MayCut(char before, char after) =>
        Allowed(before, after) && (before is ' ' or BreakMark || ((IsJapanese(before) || IsJapanese(after)) && !(IsKatakana(before) && IsKatakana(after))));

    private static bool Allowed(char before, char after) => after is not (' ' or BreakMark) && !NeverFirst.Contains(after) && !NeverLast.Contains(before);

    private static Script ScriptOf(char letter) => letter switch
    {
        >= 'ぁ' and <= 'ゟ' => Script.Hiragana,
        'ヶ' or 'ヵ' or '々' or '〆' or (>= '\u4e00' and <= '\u9fff') => Script.Kanji,
        _ when IsKatakana(letter) => Script.Katakana,
        _ when char.IsAsciiLetterOrDigit(letter) || letter is (>= '０' and <= '９') or (>= 'Ａ' and <= 'ｚ') => Script.Latin,
        _ when IsJapanese(letter) => Script.Punctuation,
        _ => Script.Other,
    };

    private static bool IsJapanese(char letter) =>
        letter is (>= '\u3000' and <= '\u30ff') or (>= '\u4e00' and <= '\u9fff') or (>= '\uff00' and <= '\uff60');

    // A run of katakana is one loan word.
    private static bool IsKatakana(char letter) => letter is (>= 'ァ' and <= 'ヺ') or 'ー';
}
