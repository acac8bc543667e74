namespace Kihap.Engine;

/// <summary>The design screen. Screen points are design pixels from its top left; everything else has y up.</summary>
public static class Screen
{
    public const int Width = 720;
    public const int Height = 1280;

    public static Rect Box => new(0, 0, Width, Height);

    /// <summary>From screen points to the pixels of a surface, scaled to fit and centred.</summary>
    public static Affine FitInto(int width, int height)
    {
        double scale = Math.Min((double)width / Width, (double)height / Height);
        return new(scale, 0, 0, scale, Math.Round((width - Width * scale) / 2), Math.Round((height - Height * scale) / 2));
    }
}
