namespace Kihap.Engine;

/// <summary>Bold text in its node's box. It is set only when drawn or asked about, so writing to it is cheap.</summary>
public sealed class Label : Visual
{
    private TextBlock? block;

    public string Text
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                Hug();
            }
        }
    } = "";

    public double FontSize { get; set; } = 24;
    public double MinFontSize { get; set; } = 14;
    public Anchor Align { get; set; }

    /// <summary>Clear for none.</summary>
    public Color Outline { get; set; }

    /// <summary>Never wraps, only shrinks. Line breaks in the text still count.</summary>
    public bool SingleLine { get; set; }

    /// <summary>When above 0 the node is as wide as the text, up to this width, so that an icon can sit right beside it.</summary>
    public double HugWidth
    {
        get;
        set
        {
            field = value;
            Hug();
        }
    }

    public TextBlock Block
    {
        get
        {
            var style = new TextStyle(
                TextFonts, FontSize, MinFontSize, Node.Size, SingleLine, Align, Color.WithAlpha(1), Outline);
            return block != null && block.Text == Text && block.Style == style ? block : block = new TextBlock(Text, style);
        }
    }

    /// <summary>Where the text lies, around the node.</summary>
    public Rect TextBox => Rect.Around(Align.CentreIn(Node.Box, Block.Extent), Block.Extent);

    protected internal override void Draw(Painter painter)
    {
        if (Text != "" && Color.A > 0)
        {
            var centre = TextBox.Centre;
            painter.Draw(Block, Affine.Translate(centre.X, centre.Y), Color.White.WithAlpha(Color.A));
        }
    }

    private Fonts TextFonts => Fonts.For(World.Resources, World.TextLanguage);

    private void Hug()
    {
        if (HugWidth > 0)
        {
            double width = Math.Ceiling(TextFonts.Measure(Text) * FontSize);
            Node.FixedSize = Node.FixedSize with { X = Math.Clamp(width, 1, HugWidth) };
        }
    }
}
