namespace Kihap.Game;

/// <summary>What is drawn over what: three cameras, back to front.</summary>
public static class Layers
{
    /// <summary>The battlefield. Positions are world units, with the origin at the hero's feet.</summary>
    public const int Field = 0;

    /// <summary>Screens and pop-ups. Local positions are pixels, with the origin in the middle of the screen.</summary>
    public const int Interface = 1;

    /// <summary>Effects over everything. Positions are world units, with the origin in the middle of the screen.</summary>
    public const int Top = 2;

    public const double ArtPixelsPerUnit = 180;

    /// <summary>The field shows its art a little small, so that a boss stands clear of the HUD.</summary>
    public const double FieldPixelsPerUnit = 160;

    public const double InterfacePixelsPerUnit = 640;

    public static readonly Vec2 HeroFeet = new(300, 540);

    /// <summary>The middle of the battlefield, in its own units.</summary>
    public static readonly Vec2 FieldCentre =
        new Vec2(Screen.Width / 2 - HeroFeet.X, HeroFeet.Y - (Bands.Field.Top + Bands.Field.Bottom) / 2) / FieldPixelsPerUnit;

    /// <summary>Makes an art pixel of something on the field a pixel of the screen, for what has to fill the field exactly.</summary>
    public static T AtScreenScale<T>(this T element)
        where T : IElement => element.Scaled(ArtPixelsPerUnit / FieldPixelsPerUnit);

    public static Camera FieldCamera() => new Node("FieldCamera").Add(new Camera
    {
        Layer = Field,
        PixelsPerUnit = FieldPixelsPerUnit,
        ArtUnit = 1 / ArtPixelsPerUnit,
        Origin = HeroFeet,
        Viewport = new(0, Bands.Field.Top, Screen.Width, Bands.Field.Bottom),
    });

    /// <summary>Its children are drawn on the top layer.</summary>
    public static Camera TopCamera() => new Node("TopCamera") { Layer = Top }.Add(new Camera
    {
        Layer = Top,
        PixelsPerUnit = ArtPixelsPerUnit,
        ArtUnit = 1 / ArtPixelsPerUnit,
    });

    /// <summary>The interface of a scene, with its camera: a box the size of the screen.</summary>
    public static Node Canvas(params ReadOnlySpan<IElement> content)
    {
        var canvas = Overlay(content).Named("Canvas").Sized(Screen.Width, Screen.Height).Scaled(1 / InterfacePixelsPerUnit);
        canvas.Layer = Interface;
        canvas.Add(new Camera { Layer = Interface, PixelsPerUnit = InterfacePixelsPerUnit });
        return canvas;
    }
}
