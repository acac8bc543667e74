namespace Kihap.Game;

/// <summary>A strip across the main screen, in pixels from the top.</summary>
public readonly record struct Band(double Top, double Bottom)
{
    public double Height => Bottom - Top;
}

/// <summary>The main screen from top to bottom.</summary>
public static class Bands
{
    public static Band Balances => new(0, 76);
    public static Band Field => new(76, 572);
    public static Band Slots => new(572, 680);
    public static Band Room => new(680, 1172);
    public static Band BottomBar => new(1172, Screen.Height);

    /// <summary>Makes a child of a full-screen box fill the band.</summary>
    public static T In<T>(this T element, Band band)
        where T : IElement => element.Sized(Screen.Width, band.Height).At(Anchor.Top, up: -band.Top);
}
