namespace Kihap.Engine;

public static class RandomExtensions
{
    /// <summary>A uniform number between the two bounds.</summary>
    public static double Range(this Random random, double min, double max) => min + random.NextDouble() * (max - min);
}
