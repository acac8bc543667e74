namespace Kihap.Tools;

/// <summary>Finds the texts on the screen now shown that a player would strain to read.</summary>
public static class TextCheck
{
    /// <summary>The least size of a text as drawn, in pixels of the design screen.</summary>
    public const double SmallestSize = 18;

    private const double Slack = 0.25;

    // Light enough that only an outline sets it off from art as light as itself.
    private const double Pale = 0.6;

    public static IEnumerable<string> Faults(World world)
    {
        var drawn = new SceneList<Visual>().Collect(world);
        for (int i = 0; i < drawn.Count; i++)
        {
            if (drawn[i] is not { Component: Label { Text: not "", Color.A: > 0 } label } entry)
            {
                continue;
            }

            // A row scrolled out of view counts too: the player scrolls to it.
            double size = label.Block.FontSize * entry.ToScreen.Magnification;
            if (size < SmallestSize - Slack)
            {
                yield return $"\"{label.Text}\" is drawn at {size:0.#} px at {label.Node.Path}";
            }

            if (label.Outline.A <= 0 && IsPale(label.Color) && IsSeen(entry, label) && Behind(drawn, i) is { } under and not Plate)
            {
                yield return $"\"{label.Text}\" has no outline on {under.Node.Path} at {label.Node.Path}";
            }
        }
    }

    private static bool IsSeen(in SceneList<Visual>.Entry entry, Label label) =>
        !entry.ToScreen.Apply(label.TextBox).Intersect(entry.Clip).IsEmpty;

    private static bool IsPale(Color color) => 0.3 * color.R + 0.59 * color.G + 0.11 * color.B > Pale;

    /// <summary>The topmost picture, bar or plate drawn under the middle of the text.</summary>
    private static Visual? Behind(List<SceneList<Visual>.Entry> drawn, int index)
    {
        var centre = drawn[index].ToScreen.Apply(((Label)drawn[index].Component).TextBox).Centre;
        for (int i = index - 1; i >= 0; i--)
        {
            var (visual, toScreen) = (drawn[i].Component, drawn[i].ToScreen);
            if (visual is not Label && drawn[i].Alpha > 0 && visual.Color.A > 0 && toScreen.Apply(visual.Node.Box).Contains(centre)
                && drawn[i].Clip.Contains(centre))
            {
                return visual;
            }
        }

        return null;
    }
}
