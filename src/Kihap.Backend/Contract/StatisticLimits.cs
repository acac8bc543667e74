namespace Kihap.Backend;

/// <summary>The values that a game can report for the statistics it knows. Other statistics are taken as they come.</summary>
public static class StatisticLimits
{
    // The stage reached times a million, plus the character's level.
    private const string HighScore = "HighScore";

    // A leading 1, then the card in each of three slots counted from 1, or 00 for a closed slot.
    private static readonly string[] SlotCodes = ["kv1", "kv2"];

    private const int PointsPerStage = 1_000_000;

    // 300 stages to clear, so the furthest a player can reach is the 301st.
    private const int LastStage = 301;
    private const int Cards = 42;
    private const int SlotsPerCode = 3;

    internal static void Check(string statistic, int value)
    {
        if (statistic == HighScore)
        {
            Require(
                value / PointsPerStage is >= 1 and <= LastStage && value % PointsPerStage >= 1,
                $"A {HighScore} is a stage of 1 to {LastStage} times {PointsPerStage:n0}, plus a level of at least 1.");
        }
        else if (SlotCodes.Contains(statistic))
        {
            Require(IsSlotCode(value), $"\"{statistic}\" is a 1 followed by {SlotsPerCode} codes of 00 to {Cards}.");
        }
    }

    private static bool IsSlotCode(int value)
    {
        for (var slot = 0; slot < SlotsPerCode; slot++, value /= 100)
        {
            if (value % 100 is < 0 or > Cards)
            {
                return false;
            }
        }

        return value == 1;
    }

    private static void Require(bool holds, string message)
    {
        if (!holds)
        {
            throw new CloudException(CloudError.Invalid, message);
        }
    }
}
