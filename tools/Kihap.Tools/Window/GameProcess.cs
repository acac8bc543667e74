using System.Diagnostics;
using System.Globalization;
using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Kihap.Tools;

/// <summary>The real executable, running on a virtual display.</summary>
public sealed class GameProcess : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(120);

    // X numbers the wheel's two ways as buttons.
    private const string WheelAway = "4";
    private const string WheelTowardsPlayer = "5";
    private const string HoldSeconds = "0.1";
    private const int DragSteps = 8;

    private readonly VirtualDisplay? display;
    private readonly string logFile;
    private readonly int oldLogLength;
    private readonly Task<string> errors;
    private string? window;
    private (int X, int Y)? origin;

    /// <param name="display">Null to start it with no display at all.</param>
    public GameProcess(VirtualDisplay? display, string dataFolder, Action<ProcessStartInfo>? adjust = null)
    {
        this.display = display;
        logFile = Path.Combine(dataFolder, "kihap.log");
        oldLogLength = Log.Length;
        string program = Path.Combine(AppContext.BaseDirectory, "Kihap.dll");
        // Only X: where the Wayland library is installed, SDL would try it first and complain of a missing XDG_RUNTIME_DIR.
        var start = new ProcessStartInfo("dotnet", [program, "--data-dir", dataFolder])
        {
            RedirectStandardError = true,
            Environment =
                {
                    ["DISPLAY"] = display?.Name, ["WAYLAND_DISPLAY"] = null, ["SDL_VIDEO_DRIVER"] = "x11", ["SDL_AUDIO_DRIVER"] = "dummy",
                    ["KIHAP_Language"] = "en",
                },
        };
        adjust?.Invoke(start);
        Process = Process.Start(start)!;
        errors = Process.StandardError.ReadToEndAsync();
    }

    public Process Process { get; }

    /// <summary>What this run has written to the log.</summary>
    public string Log
    {
        get
        {
            if (!File.Exists(logFile))
            {
                return "";
            }

            using var reader = new StreamReader(new FileStream(logFile, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
            string all = reader.ReadToEnd();
            return all[Math.Min(oldLogLength, all.Length)..];
        }
    }

    /// <summary>The X id of its window.</summary>
    public string Window => window ??= display!.Xdotool("search", "--sync", "--onlyvisible", "--name", "^Kihap$");

    private SKRectI Bounds
    {
        get
        {
            var geometry = Numbers(display!.Xdotool("getwindowgeometry", "--shell", Window));
            origin ??= FindOrigin();
            return SKRectI.Create(origin.Value.X, origin.Value.Y, geometry["WIDTH"], geometry["HEIGHT"]);
        }
    }

    public static void Signal(Process process, string signal)
    {
        using var kill = Process.Start("sh", ["-c", $"kill -{signal} {process.Id}"]);
        kill.WaitForExit();
    }

    /// <summary>Polls until the condition holds, doing <paramref name="meanwhile"/> before each further try.</summary>
    public void WaitUntil(
        Func<bool> condition,
        Action? meanwhile = null,
        TimeSpan? patience = null,
        [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var waited = Stopwatch.StartNew(); !condition(); Thread.Sleep(meanwhile == null ? 10 : 300))
        {
            if (Process.HasExited || waited.Elapsed > (patience ?? Patience))
            {
                throw new TimeoutException($"Never so: {what}\n{(Process.HasExited ? errors.Result : "")}{Log}");
            }

            meanwhile?.Invoke();
        }
    }

    public void WaitForScene(string name, Action? meanwhile = null) => WaitUntil(() => Log.Contains($"Loaded the scene {name}"), meanwhile);

    /// <summary>True once a window manager has taken the window in: it tells on which desktop the window is.</summary>
    public bool IsManaged => display!.XdotoolSucceeds("get_desktop_for_window", Window);

    /// <summary>Clicks at a screen point of the game, with the press and the release sent together.</summary>
    public void Click(Vec2 point) => Pointer(point, "click", "1");

    /// <summary>Clicks at a screen point of the game as a hand does, holding the button down for a moment.</summary>
    public void Hold(Vec2 point) => Pointer(point, "mousedown", "1", "sleep", HoldSeconds, "mouseup", "1");

    /// <summary>Moves the pointer to a screen point of the game.</summary>
    public void Point(Vec2 point) => Pointer(point);

    /// <param name="notches">Positive to turn it towards the player, which brings what is further down a list into view.</param>
    public void Wheel(Vec2 point, int notches) =>
        Pointer(point, "click", "--repeat", $"{Math.Abs(notches)}", notches > 0 ? WheelTowardsPlayer : WheelAway);

    /// <summary>Presses at one screen point of the game, moves the pointer to another in a few steps, and lets go there.</summary>
    public void Drag(Vec2 from, Vec2 to)
    {
        string[] steps = [.. Enumerable.Range(1, DragSteps).SelectMany(step => Move(from + (to - from) * step / DragSteps))];
        display!.Xdotool([.. Move(from), "mousedown", "1", .. steps, "mouseup", "1"]);
    }

    public void Type(string text) => display!.Xdotool("windowfocus", "--sync", Window, "type", text);

    /// <param name="key">An X key name, such as Return.</param>
    public void Press(string key) => display!.Xdotool("windowfocus", "--sync", Window, "key", key);

    public void Resize(int width, int height)
    {
        display!.Xdotool("windowmove", Window, "0", "0", "windowsize", "--sync", Window, $"{width}", $"{height}");
        origin = null;
    }

    /// <summary>Takes the window off the screen, as minimising does under a window manager.</summary>
    public void Hide() => display!.Xdotool("windowunmap", "--sync", Window);

    public SKBitmap Screenshot() => display!.Screenshot(Bounds);

    public SKColor ColourAt(Vec2 point)
    {
        using var picture = Screenshot();
        var at = Screen.FitInto(picture.Width, picture.Height).Apply(point);
        return picture.GetPixel((int)at.X, (int)at.Y);
    }

    /// <summary>The pixels that the window shows within a box of the game's screen.</summary>
    public byte[] PixelsOf(Rect box)
    {
        using var picture = Screenshot();
        var area = SKRectI.Truncate(Screen.FitInto(picture.Width, picture.Height).Apply(box).ToSkia());
        using var part = new SKBitmap();
        return picture.ExtractSubset(part, area) ? part.Copy().Bytes : throw new ArgumentOutOfRangeException(nameof(box));
    }

    /// <summary>Waits for it to end, after sending a signal if one is named, and gives its status and its error output.</summary>
    public (int Status, string Errors) End(string? signal = null)
    {
        if (signal != null)
        {
            Signal(Process, signal);
        }

        return Process.WaitForExit(Patience)
            ? (Process.ExitCode, errors.Result.Trim())
            : throw new TimeoutException("The game did not end.");
    }

    /// <summary>The values of xdotool's answer in the form of shell assignments.</summary>
    private static Dictionary<string, int> Numbers(string shell) => shell.Split('\n').Select(line => line.Split('='))
        .ToDictionary(pair => pair[0], pair => int.Parse(pair[1], CultureInfo.InvariantCulture));

    /// <summary>
    /// Where the window's corner lies on the screen, as the pointer finds it. Under a window manager xdotool's geometry counts the
    /// frame's title bar in as well. The pointer goes back to where it was.
    /// </summary>
    private (int X, int Y) FindOrigin()
    {
        var was = Numbers(display!.Xdotool("getmouselocation", "--shell"));
        var corner = Numbers(display.Xdotool("mousemove", "--window", Window, "0", "0", "getmouselocation", "--shell"));
        display.Xdotool("mousemove", $"{was["X"]}", $"{was["Y"]}");
        return (corner["X"], corner["Y"]);
    }

    private void Pointer(Vec2 point, params string[] action) => display!.Xdotool([.. Move(point), .. action]);

    private string[] Move(Vec2 point)
    {
        var bounds = Bounds;
        var at = Screen.FitInto(bounds.Width, bounds.Height).Apply(point);
        return ["mousemove", "--window", Window, $"{(int)at.X}", $"{(int)at.Y}"];
    }

    public void Dispose()
    {
        Process.Kill();
        Process.WaitForExit();
        Process.Dispose();
    }
}
