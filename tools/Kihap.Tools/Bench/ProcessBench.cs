using System.Diagnostics;
using static Kihap.Tools.BenchCommand;

namespace Kihap.Tools;

/// <summary>The real executable, from outside. Memory is read as the system counts it, in MiB.</summary>
public static class ProcessBench
{
    private static readonly TimeSpan Watched = TimeSpan.FromSeconds(60);

    /// <summary>When the resident memory is read, in minutes of battle.</summary>
    private static readonly int[] Readings = [1, 2, 5, 10, 15, 20, 25, 30];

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
        Report("resident memory after a minute of late battle", $"{Resident(game)} MiB");

        game.Hide();
        Thread.Sleep(Watched / 6);
        var before = game.Process.TotalProcessorTime;
        Thread.Sleep(Watched);
        Report("processor while minimised", $"{(game.Process.TotalProcessorTime - before) / Watched:P1} of one core");
    }

    /// <summary>The resident memory through half an hour of the late battle, then with every bottom menu opened once.</summary>
    public static void MemoryOverTime(VirtualDisplay display)
    {
        var menus = BottomMenus();
        using var player = new SavedPlayer(HeadlessBench.Busy);
        using var game = player.Start(display);
        var battle = Stopwatch.StartNew();
        foreach (int minute in Readings)
        {
            Thread.Sleep(TimeSpan.FromMinutes(minute) - battle.Elapsed);
            Report($"resident memory after {minute} min of late battle", $"{Resident(game)} MiB");
        }

        foreach (var menu in menus)
        {
            game.Click(menu);
            Thread.Sleep(TimeSpan.FromSeconds(5));
        }

        Report("the same with the seven bottom menus opened", $"{Resident(game)} MiB");
    }

    private static long Resident(GameProcess game)
    {
        game.Process.Refresh();
        return game.Process.WorkingSet64 >> 20;
    }

    /// <summary>Where the bottom bar's buttons are on the screen, read from the same scene with no window.</summary>
    private static List<Vec2> BottomMenus()
    {
        using var game = GameDriver.Play(HeadlessBench.Busy);
        return [.. UI_BTM.Keys.Select(key => game.Find($"UI_BTM/{key}").ScreenBox.Centre)];
    }
}
