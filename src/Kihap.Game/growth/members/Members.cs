namespace Kihap.Game;

/// <summary>What a companion's grade means, for its screen and for the fight alike.</summary>
public static class Members
{
    public const int Dragon = 0;
    public const int Scientist = 1;
    public const int GradesPerLook = 5;
    public const int LastLook = 2;

    public static int Look(Memeber member) => member.gradeLv / GradesPerLook;

    /// <summary>The hits of the dragon's skill: 3, 6 or 12.</summary>
    public static int Breaths(Memeber dragon) => 3 << Look(dragon);

    public static int BoostSeconds(Memeber scientist) => scientist.gradeLv * 10 + 10;
}
