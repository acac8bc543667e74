namespace Kihap.Engine;

/// <summary>
/// Wraps text. English and Korean break at spaces; Japanese breaks between any two letters,
/// but never before a closing mark or a small kana, nor after an opening bracket.
/// </summary>
public static class LineBreaker
{
    private const string NeverFirst = "、。，．・：；？！ー～…）」』】〕ぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮ々％%)]!?,.:;";
    private const string NeverLast = "（「『【〔([+";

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
                lines.Add(rest[..length].TrimEnd(' ').ToString());
                rest = rest[length..].TrimStart(' ');
            }
            while (!rest.IsEmpty);
        }

        return lines;
    }

    private static int LineLength(ReadOnlySpan<char> text, Fonts fonts, double width, bool splitWords)
    {
        int lastBreak = 0;
        double used = 0;
        for (int i = 0, next; i < text.Length; i = next)
        {
            next = Math.Min(text.Length, i + (char.IsHighSurrogate(text[i]) ? 2 : 1));
            lastBreak = i > 0 && MayBreak(text[i - 1], text[i]) ? i : lastBreak;
            used += fonts.Measure(text[i..next]);
            if (used > width && text[i] != ' ' && (lastBreak > 0 || (splitWords && i > 0)))
            {
                return lastBreak > 0 ? lastBreak : i;
            }
        }

        return text.Length;
    }

    private static bool MayBreak(char before, char after) =>
        after != ' ' && !NeverFirst.Contains(after) && !NeverLast.Contains(before)
        && (before == ' ' || ((IsJapanese(before) || IsJapanese(after)) && !(IsKatakana(before) && IsKatakana(after))));

    private static bool IsJapanese(char letter) =>
        letter is (>= '\u3000' and <= '\u30ff') or (>= '\u4e00' and <= '\u9fff') or (>= '\uff00' and <= '\uff60');

    // A run of katakana is one loan word.
    private static bool IsKatakana(char letter) => letter is (>= 'ァ' and <= 'ヺ') or 'ー';
}
