namespace Kihap.Game;

/// <summary>What is drawn over what: three cameras, back to front.</summary>
public static class Layers
{
    /// <summary>The battlefield. Positions are world units, with the origin at the hero's feet.</summary>
    public const int Field = 0;

    /// <summary>Screens and pop-ups. Local positions are pixels, with the origin in the middle of the screen.</summary>
    public const int Interface = 1;

    /// <summary>Effects over everything. Units as on the field, the origin in the middle of the screen.</summary>
    public const int Top = 2;

    public const double FieldPixelsPerUnit = 180;
    public const double InterfacePixelsPerUnit = 640;

    public static readonly Vec2 HeroFeet = new(280, 540);

    public static Camera FieldCamera() => new Node("FieldCamera").Add(new Camera
    {
        Layer = Field,
        PixelsPerUnit = FieldPixelsPerUnit,
        ArtUnit = 1 / FieldPixelsPerUnit,
        Origin = HeroFeet,
        Viewport = new(0, Bands.Field.Top, Screen.Width, Bands.Field.Bottom),
    });

    /// <summary>Its children are drawn on the top layer.</summary>
    public static Camera TopCamera() => new Node("TopCamera") { Layer = Top }.Add(new Camera
    {
        Layer = Top,
        PixelsPerUnit = FieldPixelsPerUnit,
        ArtUnit = 1 / FieldPixelsPerUnit,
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
