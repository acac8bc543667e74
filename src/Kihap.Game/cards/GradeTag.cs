namespace Kihap.Game;

/// <summary>A card's grade on a dark tag rimmed in the grade's colour, readable over any picture.</summary>
public sealed class GradeTag(double fontSize) : View
{
    private Plate tag = null!;
    private MeshTextColor txtMesh = null!;

    public static GradeTag Make(double fontSize) => Make(new GradeTag(fontSize));

    public void Show(int card)
    {
        txtMesh.SetText(Cards.GradeName(card), Cards.Grade(card));
        tag.Outline = Theme.Grades[Cards.Grade(card)];
    }

    protected override IElement Layout() =>
        tag = Backing(Theme.Well, fontSize / 2, txtMesh = MeshTextColor.On(Figure(size: fontSize).Hugging(fontSize * 2)))
            .Outlined(3).Padded((fontSize * 0.4, 2));
}
