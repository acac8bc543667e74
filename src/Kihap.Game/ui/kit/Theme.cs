namespace Kihap.Game;

/// <summary>The game's colours.</summary>
public static class Theme
{
    public static readonly Color Ink = Color.Hex(0x2a1a3c);
    public static readonly Color Well = Color.Hex(0x1d1230);
    public static readonly Color Night = Color.Hex(0x3b2a5c);
    public static readonly Color Dusk = Color.Hex(0x54407f);
    public static readonly Color Mist = Color.Hex(0xc9c3dc);
    public static readonly Color Cream = Color.Hex(0xfff4dc);
    public static readonly Color Paper = Color.Hex(0xffe6b8);
    public static readonly Color Tan = Color.Hex(0xc9a877);

    /// <summary>Second-rank text on a panel.</summary>
    public static readonly Color Muted = Color.Hex(0x6b5580);

    public static readonly Color Yellow = Color.Hex(0xffd23f);
    public static readonly Color Orange = Color.Hex(0xff9a3d);
    public static readonly Color Red = Color.Hex(0xff4757);
    public static readonly Color Green = Color.Hex(0x7ed957);
    public static readonly Color Blue = Color.Hex(0x4cb8ff);

    /// <summary>Gains and warnings in plain text, dark enough to read on a panel.</summary>
    public static readonly Color Gain = Color.Hex(0x23853f);
    public static readonly Color Warning = Color.Hex(0xcc2f4b);

    public static readonly Color Dimmer = Well.WithAlpha(0.72);

    /// <summary>C, CC, B, BB, A, AA, R, S.</summary>
    public static readonly IReadOnlyList<Color> Grades =
        [.. new[] { 0xb8b2c7, 0x7ed957, 0x4cb8ff, 0x5f7cff, 0xb66bff, 0xff7ad1, 0xff9a3d, 0xffd23f }.Select(Color.Hex)];
}
