using System.Diagnostics;
using GameLib;
using static Kihap.Tools.BenchCommand;

namespace Kihap.Tools;

/// <summary>The game with no window.</summary>
public static class HeadlessBench
{
    private const double Hour = 3600;

    /// <summary>Late in the game, with both companions and eight sandbags, against enemies that take a few blows each.</summary>
    public static void Busy(Data save)
    {
        Saves.Advanced(save);
        save.etc.isPrologued = true;
        save.stat.power = Lib.DevideBiginteger(Tables.NormalStage["norhp"][save.stageData.challStage].Text, "20000");
    }

    public static void Speed()
    {
        using var game = GameDriver.Play(Busy);
        game.Run(Hour / 6);
        var watch = Stopwatch.StartNew();
        game.Run(Hour);
        Report("play with no window, 60 steps a game second", $"{Hour / watch.Elapsed.TotalSeconds:F0} times real time");
    }

    public static void HeapOverADay()
    {
        using var game = GameDriver.Play(Busy);
        game.Run(Hour);
        double first = GC.GetTotalMemory(forceFullCollection: true);
        game.Run(23 * Hour);
        double last = GC.GetTotalMemory(forceFullCollection: true);
        Report("managed heap, hour 1 to hour 24", $"{first / (1 << 20):F1} MiB to {last / (1 << 20):F1} MiB ({last / first - 1:P1})");
    }
}
