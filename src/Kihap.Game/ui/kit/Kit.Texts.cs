namespace Kihap.Game;

// A label is as high as its lines and as wide as the space it gets; its text wraps, then shrinks.
public static partial class Kit
{
    /// <summary>The name of a thing on a panel.</summary>
    public static Label Heading(string text = "", double size = 24, int lines = 1) => NewLabel(text, size, lines, Theme.Ink, Anchor.Left);

    /// <summary>Second-rank text on a panel.</summary>
    public static Label Body(string text = "", double size = 19, int lines = 1) => NewLabel(text, size, lines, Theme.Muted, Anchor.Left);

    /// <summary>White with an ink outline, for buttons and for text on art.</summary>
    public static Label Caption(string text = "", double size = 22, int lines = 1)
    {
        var label = NewLabel(text, size, lines, Color.White, Anchor.Centre);
        label.Outline = Theme.Ink;
        return label;
    }

    /// <summary>A figure on a pill, a bar or a card, outlined so that it still reads where art or a fill shows behind it.</summary>
    public static Label Figure(string text = "", double size = 22, int lines = 1) => Caption(text, size, lines);

    public static Label Aligned(this Label label, Anchor align)
    {
        label.Align = align;
        return label;
    }

    /// <summary>For text that brings its own line breaks: a long line shrinks rather than wraps.</summary>
    public static Label Unwrapped(this Label label)
    {
        label.SingleLine = true;
        return label;
    }

    public static Label Centred(this Label label) => label.Aligned(Anchor.Centre);

    /// <summary>Only as wide as its text, up to <paramref name="most"/>, so that it centres together with its neighbours.</summary>
    public static Label Hugging(this Label label, double most)
    {
        label.HugWidth = most;
        return label;
    }

    private static Label NewLabel(string text, double size, int lines, Color color, Anchor align) => new Node()
        .High(Math.Ceiling(size * TextBlock.LineHeight * lines))
        .Add(new Label { Text = text, FontSize = size, Color = color, Align = align, SingleLine = lines == 1 });
}
