using System.Diagnostics;
using System.Globalization;
using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Kihap.Tools;

/// <summary>The real executable, running on a virtual display.</summary>
public sealed class GameProcess : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(120);

    private readonly VirtualDisplay? display;
    private readonly string logFile;
    private readonly int oldLogLength;
    private readonly Task<string> errors;
    private string? window;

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
            var geometry = display!.Xdotool("getwindowgeometry", "--shell", Window).Split('\n').Select(line => line.Split('='))
                .ToDictionary(pair => pair[0], pair => int.Parse(pair[1], CultureInfo.InvariantCulture));
            return SKRectI.Create(geometry["X"], geometry["Y"], geometry["WIDTH"], geometry["HEIGHT"]);
        }
    }

    public static void Signal(Process process, string signal)
    {
        using var kill = Process.Start("sh", ["-c", $"kill -{signal} {process.Id}"]);
        kill.WaitForExit();
    }

    /// <summary>Polls until the condition holds, doing <paramref name="meanwhile"/> before each further try.</summary>
    public void WaitUntil(Func<bool> condition, Action? meanwhile = null, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var waited = Stopwatch.StartNew(); !condition(); Thread.Sleep(meanwhile == null ? 10 : 300))
        {
            if (Process.HasExited || waited.Elapsed > Patience)
            {
                throw new TimeoutException($"Never so: {what}\n{(Process.HasExited ? errors.Result : "")}{Log}");
            }

            meanwhile?.Invoke();
        }
    }

    public void WaitForScene(string name, Action? meanwhile = null) => WaitUntil(() => Log.Contains($"Loaded the scene {name}"), meanwhile);

    /// <summary>Clicks at a screen point of the game.</summary>
    public void Click(Vec2 point)
    {
        var bounds = Bounds;
        var at = Screen.FitInto(bounds.Width, bounds.Height).Apply(point);
        display!.Xdotool("mousemove", "--window", Window, $"{(int)at.X}", $"{(int)at.Y}", "click", "1");
    }

    public void Type(string text) => display!.Xdotool("windowfocus", "--sync", Window, "type", text);

    /// <param name="key">An X key name, such as Return.</param>
    public void Press(string key) => display!.Xdotool("windowfocus", "--sync", Window, "key", key);

    public void Resize(int width, int height) =>
        display!.Xdotool("windowmove", Window, "0", "0", "windowsize", "--sync", Window, $"{width}", $"{height}");

    /// <summary>Takes the window off the screen, as minimising does under a window manager.</summary>
    public void Hide() => display!.Xdotool("windowunmap", "--sync", Window);

    public SKBitmap Screenshot() => display!.Screenshot(Bounds);

    public SKColor ColourAt(Vec2 point)
    {
        using var picture = Screenshot();
        var at = Screen.FitInto(picture.Width, picture.Height).Apply(point);
        return picture.GetPixel((int)at.X, (int)at.Y);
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

    public void Dispose()
    {
        Process.Kill();
        Process.WaitForExit();
        Process.Dispose();
    }
}
