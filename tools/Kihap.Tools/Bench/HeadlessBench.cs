using System.Diagnostics;
using GameLib;
using static Kihap.Tools.BenchCommand;

namespace Kihap.Tools;

/// <summary>The game with no window. Each case runs in a fresh process of its own.</summary>
public static class HeadlessBench
{
    private const double Hour = 3600;

    /// <summary>Two hours in a row whose rates differ by less than this are taken as steady.</summary>
    private const double Steady = 0.02;

    /// <summary>Late in the game, with both companions and eight sandbags, against enemies that take a few blows each.</summary>
    public static void Busy(Data save)
    {
        Saves.Advanced(save);
        save.etc.isPrologued = true;
        save.stat.power = Lib.DevideBiginteger(Tables.NormalStage["norhp"][save.stageData.challStage].Text, "20000");
    }

    /// <summary>
    /// Cold, the first hour of the battle, while the runtime still compiles the code and then compiles it again for what it saw
    /// run. That goes on for some game hours, so warm is the hour after two hours in a row that ran at the same rate.
    /// </summary>
    public static void Speed()
    {
        using var game = GameDriver.Play(Busy);
        double last = Rate(game, Hour), rate;
        Report("play with no window, cold: the first hour", $"{last:F0} times real time");
        int hours = 2;
        for (; Math.Abs((rate = Rate(game, Hour)) / last - 1) >= Steady; last = rate)
        {
            hours++;
        }

        Report($"play with no window, warm: hour {hours + 1}", $"{Rate(game, Hour):F0} times real time");
    }

    /// <summary>The live managed heap, each time read after full collections repeated until it settles.</summary>
    public static void HeapOverADay()
    {
        using var game = GameDriver.Play(Busy);
        game.Run(Hour);
        double first = GC.GetTotalMemory(forceFullCollection: true);
        game.Run(23 * Hour);
        double last = GC.GetTotalMemory(forceFullCollection: true);
        Report("managed heap, hour 1 to hour 24", $"{first / (1 << 20):F1} MiB to {last / (1 << 20):F1} MiB ({last / first - 1:P1})");
    }

    /// <summary>How many times faster than real time the game plays that many game seconds, at 60 steps a game second.</summary>
    private static double Rate(GameDriver game, double seconds)
    {
        var watch = Stopwatch.StartNew();
        game.Run(seconds);
        return seconds / watch.Elapsed.TotalSeconds;
    }
}
