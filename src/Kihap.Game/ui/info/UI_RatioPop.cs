/*
 * Builds a fixed table with one row per entry of skillGrade: the grade, its card icons and its
 * chance.
 */
namespace Kihap.Game;

/// <summary>The odds of the draw machine by card grade.</summary>
public sealed class UI_RatioPop : Popup
{
    /// <summary>
    /// Both arrays share their index with Theme.Grades: 4 is A, at 3.26%. The chances are plain
    /// text and add up to 100%.
    /// </summary>
    private static readonly string[] skillGrade = ["C", "CC", "B", "BB", "A", "AA", "R", "S"];
    private static readonly string[] skillRatio = ["40%", "30%", "15%", "10%", "3.26%", "1.6%", "0.1%", "0.04%"];

    protected override IElement Layout() => Dialog(
        Caption(Texts.Common("ratio")),
        () => UI.ui_04.CloseRatio(),
        Column(8, [.. Enumerable.Range(0, skillGrade.Length).Select(GradeRow)])).Wide(560);

    private static IElement GradeRow(int grade) => Tile(Row(
        8,
        Caption(skillGrade[grade], 32).Tinted(Theme.Grades[grade]).Wide(72).Named("Grade"),
        Row(4, [.. Enumerable.Range(grade * Cards.PerGrade, Cards.PerGrade).Select(card => Picture(52, Cards.Icon(card)))]),
        Heading(skillRatio[grade], 26).Aligned(Anchor.Right).Named("Chance")));
}
