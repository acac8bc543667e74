namespace Kihap.Game;

/// <summary>A caption in the colour of a card's grade.</summary>
public sealed class MeshTextColor(Label txt) : Component
{
    public static MeshTextColor On(Label label) => label.Node.Add(new MeshTextColor(label));

    public void SetText(string text, int grade) => (txt.Color, txt.Text) = (Theme.Grades[grade], text);
}
