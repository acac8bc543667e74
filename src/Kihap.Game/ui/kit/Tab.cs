namespace Kihap.Game;

/// <summary>One of a row of tabs that sits on the top edge of a panel. Sibling tabs form a group.</summary>
public sealed class Tab : Component
{
    private Sprite face = null!;

    public Toggle Toggle { get; private set; } = null!;
    public Label Title { get; private set; } = null!;
    public Node NewMark { get; private set; } = null!;

    public static Tab Make(string title, Action onClick)
    {
        var tab = new Tab { Title = Figure(title, 21), NewMark = RedDot().At(Anchor.TopRight) };
        var node = Area(Area(tab.Title).Padded((8, 0)), tab.NewMark).Named(onClick.Method.Name);
        tab.face = node.Add(new Sprite());
        tab.Toggle = node.Add(new Toggle { IsInGroup = true });
        tab.Toggle.Changed += tab.SelectAction;
        tab.Toggle.Clicked += onClick;
        tab.SelectAction(false);
        return node.Add(tab);
    }

    /// <summary>Tabs over a panel; the chosen one merges into it.</summary>
    public static Node Over(IElement panel, params ReadOnlySpan<IElement> tabs)
    {
        const double height = 62;
        const double overlap = 8;
        return Area(
            Area(panel).Padded(new Edges(0, height - overlap, 0, 0)),
            Row(4, tabs).Padded((16, 0)).High(height).At(Anchor.Top));
    }

    // Dark text on the light face of the chosen tab needs no outline; pale text on the dark face of the others does.
    private void SelectAction(bool selected) => (face.SpriteName, Title.Color, Title.Outline) =
        selected ? ("tab_on", Theme.Ink, Color.Clear) : ("tab_off", Theme.Mist, Theme.Ink);
}
