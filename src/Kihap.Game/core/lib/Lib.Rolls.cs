using System.Numerics;

namespace GameLib;

// Every roll draws on the world's random source, so a seed replays a game.
public static partial class Lib
{
    private static Random Dice => World.Current.Random;

    /// <summary>True with a chance given in percent.</summary>
    public static bool TrueFalsePer(double ratio) => GetRanValue(0, 100) <= ratio;

    /// <summary>The first index whose running sum of weights reaches a roll from 0 to 100; 0 when none does.</summary>
    public static int GetGachaNum_2(IReadOnlyList<float> weights)
    {
        var roll = GetRanValue(0, 100);
        var sum = 0f;
        for (var i = 0; i < weights.Count; i++)
        {
            sum += weights[i];
            if (sum >= roll)
            {
                return i;
            }
        }

        return 0;
    }

    public static int GetGachaNum(IReadOnlyList<float> weights) => GetGachaNum_2(weights);

    public static double GetRanValue(double min, double max) => Dice.Range(min, max);

    /// <summary>From <paramref name="min"/> to one below <paramref name="max"/>.</summary>
    public static int GetRanIntValue(int min, int max) => Dice.Next(min, max);

    /// <summary>Compares a fraction with the mean of two rolls, so only 0.5 is the chance that it says.</summary>
    public static bool RandomTrueFalse(double ratio) => (GetRanValue(0, 1) + GetRanValue(0, 1)) / 2 <= ratio;

    /// <summary>3 % more or less.</summary>
    public static BigInteger GetPowerRanVal(BigInteger val)
    {
        var spread = CalPercentOfValue(val, 300);
        return RandomTrueFalse(0.5) ? val + spread : BigInteger.Max(val - spread, 0);
    }

    /// <summary>Up to 10 % more or less, for a power above 10.</summary>
    public static float DamageCalcul(float power) => power <= 10 ? power : (float)Math.Round(GetRanValue(0.9 * power, 1.1 * power));
}
