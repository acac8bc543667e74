namespace Kihap.Game;

// A control is named after its handler, which is how tests find it; one with a lambda is given a name with Named.
public static partial class Kit
{
    /// <summary>The least that anything to press measures in each direction.</summary>
    public const double TouchSize = 56;

    /// <summary>A sprite fitted into a square; with size 0, into whatever space it gets.</summary>
    public static Sprite Picture(double size, string name = "") => Area().Sized(size).Add(new Sprite { SpriteName = name });

    /// <summary>A sprite that fills whatever space it gets.</summary>
    public static Sprite Backdrop(string name = "") => Area().Add(new Sprite { SpriteName = name, Fit = SpriteFit.Cover });

    /// <summary>Particles around the middle of their parent, played whenever they are shown.</summary>
    public static ParticleSystem Effect(params Emission[] emissions) => new Node().FreeAt(0, 0).Add(new ParticleSystem(emissions));

    /// <summary>The "something new" mark on the top right corner of its parent. It starts hidden.</summary>
    public static Node RedDot() => Picture(26, "red_dot").At(Anchor.TopRight, 6, 6).Hidden().Node;

    /// <summary>A button with one of the <see cref="Face"/>s and its content in a column. It fills the width it gets.</summary>
    public static FaceButton PushButton(string face, Action onClick, params ReadOnlySpan<IElement> content)
    {
        // The bottom padding lifts the content off the lip.
        var node = Area(Column(0, content).Padded(new Edges(10, 2, 10, 8))).High(TouchSize);
        return Wire(node.Add(new FaceButton(node.Add(new Sprite { SpriteName = face }))), onClick);
    }

    public static FaceButton PushButton(string face, Action onClick, string text) => PushButton(face, onClick, Caption(text));

    /// <summary>One of the answers at the foot of a <see cref="Dialog"/>.</summary>
    public static FaceButton DialogButton(string face, Action onClick, IElement content) =>
        PushButton(face, onClick, content).Sized(240, 68);

    public static FaceButton DialogButton(string face, Action onClick, string text) => DialogButton(face, onClick, Caption(text));

    /// <summary>A square button with an icon, which greys with it.</summary>
    public static FaceButton IconButton(string icon, Action onClick, string face = Face.Night, double size = 64)
    {
        var picture = Picture(size - 20, icon);
        return PushButton(face, onClick, picture).Sized(size).WithIcon(picture);
    }

    public static FaceButton CloseButton(Action onClick) =>
        PushButton(Face.Red, onClick, Picture(30, "close_cross")).Sized(60).Named("Close");

    /// <summary>Makes any block a button.</summary>
    public static Button Pressable(IElement block, Action onClick, bool showsFeedback = true) =>
        Wire(block.Node.Add(new Button { ShowsFeedback = showsFeedback }), onClick);

    /// <summary>A bar's filled part, to lay in a <see cref="Track"/>.</summary>
    public static ProgressBar Bar(Color color) => new Node().Add(new ProgressBar { Color = color });

    /// <summary>The groove of one or more bars, with a caption over them if one is given.</summary>
    public static Plate Track(double height, params ReadOnlySpan<IElement> content) =>
        Backing(Theme.Well, height, Area(content).Padded(OutlineWidth)).Outlined().High(height);

    /// <summary>A one-line text field.</summary>
    public static TextInput TextField(int maxLength)
    {
        var caret = Backing(Theme.Ink, 1).Sized(3, 32).FreeAt(0, 0);
        var label = Heading(size: 28).Centred().Holding(caret);
        var box = Backing(Color.White, 16, label).Outlined().Padded((16, 0)).High(72).Named("TextField");
        return box.Node.Add(new TextInput(label, caret.Node) { MaxLength = maxLength });
    }

    /// <summary>A pop-up's panel with its content in a column, its title on a plate, and a close button if it can be dismissed.</summary>
    public static Node Dialog(Label? title, Action? close, params ReadOnlySpan<IElement> content)
    {
        const double width = 656;
        var frame = Overlay(Panel(Column(16, content)).Padded(new Edges(24, title == null && close == null ? 32 : 48, 24, 24)));
        if (title != null)
        {
            title.FontSize = 26;
            frame.Holding(Backing(Theme.Dusk, 18, title.Hugging(440)).Outlined().Padded((40, 0)).High(60).At(Anchor.Top, up: 28));
        }

        if (close != null)
        {
            frame.Holding(CloseButton(close).At(Anchor.TopRight, 12, 24));
        }

        return frame.Wide(width).At(Anchor.Centre);
    }

    private static T Wire<T>(T button, Action onClick)
        where T : Button
    {
        button.Clicked += onClick;
        return button.Named(onClick.Method.Name);
    }
}
