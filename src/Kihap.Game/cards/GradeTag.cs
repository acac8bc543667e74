namespace Kihap.Game;

/// <summary>A card's grade in its colour, on a dark tag that keeps it readable over any picture.</summary>
public sealed class GradeTag(double fontSize) : View
{
    private MeshTextColor txtMesh = null!;

    public static GradeTag Make(double fontSize) => Make(new GradeTag(fontSize));

    public void Show(int card) => txtMesh.SetText(Cards.GradeName(card), Cards.Grade(card));

    protected override IElement Layout() =>
        Backing(Theme.Ink, fontSize / 2, txtMesh = MeshTextColor.On(Figure(size: fontSize).Hugging(fontSize * 2)))
            .Padded((fontSize * 0.4, 2));
}
