namespace Kihap.Game;

// PENDING
public static class DrawEffects
{
    public static Node Burst() => new();
    public static Node BuildUp() => new();
}
