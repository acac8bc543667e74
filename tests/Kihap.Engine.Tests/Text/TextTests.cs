namespace Kihap.Engine.Tests;

public sealed class TextTests
{
    [Theory]
    [InlineData("en", "one two three\n\nfour", 4.5, "one two|three||four")]
    [InlineData("ko", "보스에게 도전할까요?", 7, "보스에게|도전할까요?")]
    [InlineData("ja", "あいうえ。かきくけこ", 4.1, "あいう|え。かき|くけこ")]
    [InlineData("ja", "あいう「えお」", 4.1, "あいう|「えお」")]
    [InlineData("ja", "次のステージへ", 5.1, "次の|ステージへ")]
    public void LinesBreakWhereTheLanguageAllows(string language, string text, double width, string expected) =>
        Assert.Equal(expected, string.Join('|', LineBreaker.Wrap(text, Fonts.For(Stage.Shipped, language), width, splitWords: false)));

    [Theory]
    [InlineData(300, 30, 30, 1, false)]
    [InlineData(150, 70, 30, 2, false)]
    [InlineData(200, 30, 20, 1, false)]
    [InlineData(50, 20, 14, 4, true)]
    public void TextWrapsThenShrinksThenOwnsUp(double width, double height, double size, int lines, bool overflows)
    {
        var block = new Stage().Show(new Node().Sized(width, height)).Add(new Label { Text = "一二三四五六七八九十", FontSize = 30 }).Block;
        Assert.Equal((size, lines, overflows), (block.FontSize, block.Lines.Count, block.Overflows));
    }
}
