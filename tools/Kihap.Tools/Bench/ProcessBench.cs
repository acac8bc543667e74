using System.Diagnostics;
using static Kihap.Tools.BenchCommand;

namespace Kihap.Tools;

/// <summary>The real executable, from outside.</summary>
public static class ProcessBench
{
    private static readonly TimeSpan Watched = TimeSpan.FromSeconds(60);

    public static void Launch(VirtualDisplay display)
    {
        using var player = new SavedPlayer(HeadlessBench.Busy);
        var times = Enumerable.Range(0, 5).Select(_ =>
        {
            var watch = Stopwatch.StartNew();
            using var game = new GameProcess(display, player.Folder);
            game.WaitUntil(() => game.Log.Contains(Desktop.GameLoop.FirstFrameNote));
            return watch.Elapsed.TotalSeconds;
        }).Order().ToList();
        Report("launch to a drawn title", $"median {times[2]:F2} s of five");
    }

    public static void MemoryAndIdleLoad(VirtualDisplay display)
    {
        using var player = new SavedPlayer(HeadlessBench.Busy);
        using var game = player.Start(display);
        Thread.Sleep(Watched);
        game.Process.Refresh();
        Report("resident memory after a minute of late battle", $"{game.Process.WorkingSet64 >> 20} MB");

        game.Hide();
        Thread.Sleep(Watched / 6);
        var before = game.Process.TotalProcessorTime;
        Thread.Sleep(Watched);
        Report("processor while minimised", $"{(game.Process.TotalProcessorTime - before) / Watched:P1} of one core");
    }
}
