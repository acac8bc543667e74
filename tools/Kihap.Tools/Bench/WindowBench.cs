/*
 * Times frames in a real window: Frames repeats Frame, which steps the host and draws its world,
 * and ReportFrames turns the times into a median and a 99th percentile. Each case opens its own
 * window and host and runs some frames unreported, so that start-up costs stay out of the figures.
 * FirstOpenings then looks for one-off costs instead, keeping the longest frame around the first
 * opening of each screen or pop-up.
 */
using System.Diagnostics;
using Kihap.Desktop;
using static Kihap.Tools.BenchCommand;

namespace Kihap.Tools;

/// <summary>Frames in the real window: a step, the drawing and the swap, with no rest between them.</summary>
public static class WindowBench
{
    private const int WarmUpFrames = 1200;
    /// <summary>
    /// A minute of battle at 60 steps a game second; also the divisor that turns the allocation
    /// total into a figure per frame.
    /// </summary>
    private const int MeasuredFrames = 3600;

    public static void Sprites()
    {
        using var window = new GameWindow();
        using var stage = new ShotContext(ProjectFolders.Resources, Language.English).NewStage();
        var (root, random) = (stage.World.Scenes.Root, stage.World.Random);
        Node Scatter(IElement thing) => root.AddChild(thing.FreeAt(random.Range(-320, 320), random.Range(-600, 600))).Node;
        root.AddChild(Kit.Backdrop("stage1_0").Sized(Screen.Width, Screen.Height));
        for (int i = 0; i < 200; i++)
        {
            var sprite = Scatter(Kit.Picture(64, $"collect_{i % 20}"));
            sprite.TweenRotate(360, 3).Looped();
            sprite.TweenLocalMove(-sprite.LocalPosition, 2).Looped(LoopKind.BackAndForth);
        }

        for (int i = 0; i < 40; i++)
        {
            // The text mixes Latin, Hangul and Chinese characters, so the labels need glyphs from
            // all three.
            Scatter(Kit.Caption($"Label {i} 기합 気合"));
        }

        // These times are thrown away; the next run, of the same length, is the one reported.
        Frames(window, stage, WarmUpFrames);
        ReportFrames("200 moving sprites and 40 labels", Frames(window, stage, WarmUpFrames));
    }

    public static void BusiestScene()
    {
        using var window = new GameWindow();
        using var game = GameDriver.Play(HeadlessBench.Busy);
        Frames(window, game, WarmUpFrames);
        // The counter covers this thread only, so what other threads allocate stays out of the
        // figure.
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        var battle = Frames(window, game, MeasuredFrames);
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        ReportFrames("late battle, companions, eight sandbags", battle);
        Report("allocation in steady battle", $"{allocated / 1024.0 / MeasuredFrames:F2} KiB a frame");

        game.OpenScreen("gacha");
        game.Tap("Click30Kv");
        ReportFrames("a 30-card draw over it", Frames(window, game, 600));
    }

    public static void FirstOpenings()
    {
        // Waits for the warm-up to end before the window opens, so that it cannot run alongside
        // the timed frames.
        ShippedAssets.WarmUp(ProjectFolders.Resources).Wait();
        using var window = new GameWindow();
        using var game = GameDriver.Play(HeadlessBench.Busy);
        Frames(window, game, 120);
        List<(double Time, string Name)> openings = [];
        // The opening runs inside the first timed frame, and 30 more follow because some of its
        // cost may fall in a later one. The slowest of the 31 counts.
        void Measure(string name, Action open) => openings.Add((Math.Max(Frame(window, game, open), Frames(window, game, 30).Max()), name));

        foreach (string key in UI_BTM.Keys.SelectMany(menu => Tables.Project["menu"][menu].Texts))
        {
            Measure(key, () => game.OpenScreen(key));
        }

        var (low, middle) = (game.UI.ui_03, game.UI.ui_04);
        (Popup Popup, Action Open)[] popups =
        [
            (low.ui_Stage, low.OpenStage), (low.ui_EnPop, () => low.OpenEnPop(0)), (low.ui_Com, () => low.OpenComPop(0)),
            (low.ui_Achive, low.OpenAchive), (low.ui_StatPop, low.OpenStat), (low.ui_Op, low.OpenOp), (low.ui_Del, low.OpenDel),
            (low.ui_SunReward, low.OpenSun), (middle.ui_Att, middle.OpenAtt), (middle.ui_Lng, middle.OpenLng),
            (middle.ui_Ratio, middle.OpenRatio), (middle.ui_Tuto, middle.OpenTuto), (middle.ui_Mail, middle.OpenMail),
            (middle.ui_Ranking, middle.OpenRanking),
        ];
        foreach (var (popup, open) in popups)
        {
            Measure(popup.Node.Name, open);
            // Closed before the next is opened, so that pop-ups do not pile up and add to each
            // other's times.
            popup.CloseMe();
        }

        // Tuples compare by their first item, so this sorts by time and uses the name only to
        // break ties.
        var slowest = openings.OrderDescending().Take(4).Select(opening => $"{opening.Name} {opening.Time:F0} ms");
        Report("longest frame when a screen first opens", $"{string.Join(", ", slowest)}");
    }

    private static double Frame(GameWindow window, HeadlessHost host, Action? first = null)
    {
        long begun = Stopwatch.GetTimestamp();
        first?.Invoke();
        host.Step();
        window.Draw(host.World);
        return Stopwatch.GetElapsedTime(begun).TotalMilliseconds;
    }

    private static double[] Frames(GameWindow window, HeadlessHost host, int count)
    {
        // As in the real loop, a frame does not wait for the backend.
        host.WaitsForAnswers = false;
        // The array is filled before the method returns. A lazy query would let BusiestScene read
        // its allocation counter before any frame had run.
        return [.. Enumerable.Range(0, count).Select(_ => Frame(window, host))];
    }

    private static void ReportFrames(string scene, double[] times)
    {
        // Sorts the caller's array in place, so the order of the frames is lost. With 3600 times
        // the figures are those at index 1800 and 3564; an empty array would throw.
        Array.Sort(times);
        Report(scene, $"median {times[times.Length / 2]:F1} ms, 99th percentile {times[times.Length * 99 / 100]:F1} ms");
    }
}
