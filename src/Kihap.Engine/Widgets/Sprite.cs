namespace Kihap.Engine;

public enum SpriteFit
{
    /// <summary>As large as fits in the box, in its own proportions.</summary>
    Contain,
    Stretch,

    /// <summary>Fills the box in its own proportions; what sticks out is cut.</summary>
    Cover,
}

public enum FillKind
{
    FromLeft,
    FromBottom,
    Clockwise,
}

/// <summary>A picture by name, fitted into its node's box. A node with no size shows it at its own size around its pivot.</summary>
public sealed class Sprite : Visual
{
    private Artwork? artwork;
    private (string, Palette?, bool) resolved = ("", null, false);

    /// <summary>Empty for no picture.</summary>
    public string SpriteName { get; set; } = "";

    public Palette? Palette { get; set; }

    /// <summary>Draws the picture without colour, as for a control that cannot act.</summary>
    public bool IsGrey { get; set; }
    public SpriteFit Fit { get; set; }
    public FillKind Fill { get; set; }

    /// <summary>How much of the picture shows, from 0 to 1.</summary>
    public double FillAmount { get; set; } = 1;

    public Artwork? Artwork
    {
        get
        {
            if (resolved != (SpriteName, Palette, IsGrey))
            {
                resolved = (SpriteName, Palette, IsGrey);
                artwork = World.Resources.Art.Find(SpriteName, Palette);
                artwork = IsGrey ? artwork?.Grey : artwork;
                if (artwork == null && SpriteName != "")
                {
                    World.Log.Error("There is no sprite {Name} for {Node}", SpriteName, Node.Path);
                }
            }

            return artwork;
        }
    }

    protected internal override void Draw(Painter painter)
    {
        if (FillAmount <= 0 || Artwork is not { } art)
        {
            return;
        }

        var own = new Rect(art.Box.Left, -art.Box.Bottom, art.Box.Right, -art.Box.Top);
        var area = Node.Box.IsEmpty ? own : Node.Box;
        bool masked = FillAmount < 1 || Fit == SpriteFit.Cover;
        if (masked)
        {
            Mask(painter, area);
        }

        if (art.Slice is { } borders && Fill != FillKind.Clockwise)
        {
            painter.DrawSliced(art, borders, area, Color);
        }
        else
        {
            var place = Fitted(own, area);
            painter.Draw(art, place, Color, restingScale: place.Magnification);
        }

        if (masked)
        {
            painter.Unmask();
        }
    }

    private Affine Fitted(Rect own, Rect area)
    {
        var (x, y) = (area.Width / own.Width, area.Height / own.Height);
        if (Fit != SpriteFit.Stretch)
        {
            x = y = Fit == SpriteFit.Cover ? Math.Max(x, y) : Math.Min(x, y);
        }

        return new(x, 0, 0, y, area.Centre.X - own.Centre.X * x, area.Centre.Y - own.Centre.Y * y);
    }

    private void Mask(Painter painter, Rect area)
    {
        double amount = Math.Min(1, FillAmount);
        if (Fill == FillKind.Clockwise && amount < 1)
        {
            painter.MaskPie(amount);
        }
        else
        {
            painter.Mask(Fill == FillKind.FromBottom
                ? area with { MaxY = area.MinY + area.Height * amount }
                : area with { MaxX = area.MinX + area.Width * amount });
        }
    }
}
