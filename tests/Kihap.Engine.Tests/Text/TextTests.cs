/*
 * Checks where text may break in each language and how a label fits its text into a box. The first
 * test calls the line breaker directly, with the shipped font and the width in multiples of the
 * font size. The second goes through a label on a stage and reads the finished block.
 */
namespace Kihap.Engine.Tests;

public sealed class TextTests
{
    /// <summary>
    /// A full stop may not open a line: four characters fit into 4.1, but the break moves back so
    /// that the stop stays with its verb. A number stays with its counter, a zero-width space
    /// allows a break, and an empty line is kept.
    /// </summary>
    [Theory]
    [InlineData("en", "one two three\n\nfour", 4.5, "one two|three||four")]
    [InlineData("ko", "보스에게 도전할까요?", 7, "보스에게|도전할까요?")]
    [InlineData("ja", "技を引く。次へ", 4.1, "技を|引く。|次へ")]
    [InlineData("ja", "あいう「えお」", 4.1, "あいう|「えお」")]
    [InlineData("ja", "次のステージへ", 5.1, "次の|ステージへ")]
    [InlineData("ja", "ライバルを10人倒す (9/10)", 8, "ライバルを|10人倒す (9/10)")]
    [InlineData("ja", "技の強化に30回成功", 8, "技の強化に|30回成功")]
    [InlineData("ja", "サンドバッグを1個所持", 8, "サンドバッグを|1個所持")]
    [InlineData("ja", "ライバルを10人\u200b倒す", 8, "ライバルを10人|倒す")]
    [InlineData("ja", "技を引くお金", 5, "技を|引くお金")]
    public void LinesBreakWhereTheLanguageAllows(string language, string text, double width, string expected) =>
        Assert.Equal(expected, string.Join('|', LineBreaker.Wrap(text, Fonts.For(Stage.Shipped, language), width, splitWords: false)));

    /// <summary>
    /// Ten characters at size 30 need 300. Half that width gives two lines; with height for only
    /// one, the size drops to 200 / 10 = 20. In the last row 14 is still too large: three
    /// characters fit per line, so four lines run over the height of 20.
    /// </summary>
    [Theory]
    [InlineData(300, 30, 30, 1, false)]
    [InlineData(150, 70, 30, 2, false)]
    [InlineData(200, 30, 20, 1, false)]
    [InlineData(50, 20, 14, 4, true)]
    public void TextWrapsThenShrinksThenOwnsUp(double width, double height, double size, int lines, bool overflows)
    {
        var block = new Stage().Show(new Node().Sized(width, height)).Add(new Label { Text = "一二三四を六七八九十", FontSize = 30 }).Block;
        Assert.Equal((size, lines, overflows), (block.FontSize, block.Lines.Count, block.Overflows));
    }
}
