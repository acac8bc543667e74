namespace Kihap.Game;

/// <summary>A caption in the colour of a card's grade, paled to read on a dark ground.</summary>
public sealed class MeshTextColor(Label txt) : Component
{
    private const double Paling = 0.55;

    public static MeshTextColor On(Label label) => label.Node.Add(new MeshTextColor(label));

    public void SetText(string text, int grade) => (txt.Color, txt.Text) = (Color.Lerp(Theme.Grades[grade], Color.White, Paling), text);
}
