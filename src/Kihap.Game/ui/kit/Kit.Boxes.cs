namespace Kihap.Game;

/// <summary>
/// The building blocks of every layout, in scope everywhere. A block has the size it is given (Sized, Wide, High), else the size of
/// its content, else it fills what is left. Spacing keeps to an 8 px grid.
/// </summary>
public static partial class Kit
{
    public const double OutlineWidth = 4;

    public static Node Row(double gap, params ReadOnlySpan<IElement> children) =>
        new Node { Layout = new StackLayout(isRow: true, gap) }.Holding(children);

    public static Node Column(double gap, params ReadOnlySpan<IElement> children) =>
        new Node { Layout = new StackLayout(isRow: false, gap) }.Holding(children);

    /// <summary>Children over one another, as large as the largest. One anchored with At does not count for the size.</summary>
    public static Node Overlay(params ReadOnlySpan<IElement> children) => new Node { Layout = OverlayLayout.Wrapping }.Holding(children);

    /// <summary>Children over one another in all the space there is.</summary>
    public static Node Area(params ReadOnlySpan<IElement> children) => new Node { Layout = OverlayLayout.Filling }.Holding(children);

    /// <summary>Takes up what is left of a row or column.</summary>
    public static Node Spacer() => new();

    /// <summary>A rounded plate behind its children.</summary>
    public static Plate Backing(Color color, double radius, params ReadOnlySpan<IElement> children) =>
        Overlay(children).Add(new Plate { Color = color, Radius = radius });

    public static Plate Outlined(this Plate plate, double width = OutlineWidth)
    {
        (plate.Outline, plate.OutlineWidth) = (Theme.Ink, width);
        return plate;
    }

    /// <summary>The cream surface of screens and pop-ups. Presses do not go through it.</summary>
    public static Plate Panel(params ReadOnlySpan<IElement> children) => Backing(Theme.Cream, 20, children).Outlined().Blocking();

    /// <summary>A row or cell on a panel.</summary>
    public static Plate Tile(params ReadOnlySpan<IElement> children) => Backing(Theme.Paper, 16, children).Padded((12, 8));

    /// <summary>A dark capsule for a figure.</summary>
    public static Plate Pill(params ReadOnlySpan<IElement> children) => Backing(Theme.Well, 100, children).Padded((12, 0));

    /// <summary>A dark plate that lets the picture behind it show a little.</summary>
    public static Plate Glass(params ReadOnlySpan<IElement> children) => Backing(Theme.Night.WithAlpha(0.9), 16, children).Outlined(3);

    /// <summary>Darkens and blocks all that is under it.</summary>
    public static Plate Dimmer() => Backing(Theme.Dimmer, 0).Blocking().Named("Dimmer");

    /// <summary>Presses on it stop there.</summary>
    public static T Blocking<T>(this T element)
        where T : IElement => element.Having(node => node.Add<PointerTarget>());

    /// <summary>A grid of <typeparamref name="TCell"/> views; <see cref="Grid.Fill"/> makes and opens them.</summary>
    public static Grid GridOf<TCell>(int columns = 1, double gap = 8)
        where TCell : View, new() => LaidOut(new Grid { Columns = columns, Gap = gap, Template = () => View.Make<TCell>().Node });

    /// <summary>A grid of the given cells.</summary>
    public static Grid Cells(int columns, double gap, params ReadOnlySpan<IElement> cells) =>
        LaidOut(new Grid { Columns = columns, Gap = gap }).Holding(cells);

    /// <summary>Makes a grid or column scroll, with a bar on its right. It fills the space there is, unless given a height.</summary>
    public static ScrollView Scroll(IElement content) =>
        ScrollView.Around(content.Node, Backing(Theme.Tan, 4).Node).Padded(new Edges(0, 0, 16, 0));

    private static Grid LaidOut(Grid grid) => new Node { Layout = grid }.Add(grid);
}
