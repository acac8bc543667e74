namespace Kihap.Game;

/// <summary>The order of the main scene's interface, back to front.</summary>
public static class Depth
{
    public const int Room = 0;
    public const int Curtain = 100;
    public const int Hud = 200;
    public const int Menu = 300;
    public const int BottomBar = 400;
    public const int Slots = 500;
    public const int Layer3 = 1000;
    public const int Draw = 2000;
    public const int Layer4 = 3000;
    public const int Layer5 = 4000;

    /// <summary>The store sheet and the ad card, which stand in for other programs.</summary>
    public const int Outside = 5000;

    public const int Notice = 6000;
    public const int Lock = 7000;
}
