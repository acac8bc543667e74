using System.Buffers.Binary;
using System.Diagnostics;
using SkiaSharp;

namespace Kihap.Tools;

/// <summary>
/// An Xvfb server of our own, whose picture can be read and whose pointer and keys can be worked, with a window manager if asked.
/// </summary>
public sealed class VirtualDisplay : IDisposable
{
    private const int Width = 1280;
    private const int Height = 1100;
    private static readonly TimeSpan ManagerPatience = TimeSpan.FromSeconds(30);

    private readonly DirectoryInfo frameFolder = Directory.CreateTempSubdirectory("kihap-display-");
    private readonly Process server;
    private readonly Process? windowManager;

    /// <param name="managed">To run openbox on it, which frames the windows and sees each click before they do.</param>
    public VirtualDisplay(bool managed = false)
    {
        string[] arguments =
            ["-displayfd", "1", "-screen", "0", $"{Width}x{Height}x24", "-fbdir", frameFolder.FullName, "-nolisten", "tcp", "-noreset"];
        server = Process.Start(new ProcessStartInfo("Xvfb", arguments) { RedirectStandardOutput = true, RedirectStandardError = true })!;
        Name = $":{server.StandardOutput.ReadLine() ?? throw new InvalidOperationException(server.StandardError.ReadToEnd())}";
        server.BeginErrorReadLine();
        if (managed)
        {
            windowManager = StartWindowManager();
        }
    }

    /// <summary>The value for DISPLAY.</summary>
    public string Name { get; }

    /// <summary>Runs xdotool on this display and gives what it printed.</summary>
    public string Xdotool(params string[] arguments) => RunXdotool(arguments, quiet: false).Output;

    /// <summary>Runs xdotool on this display and tells whether it did what it was asked, keeping its complaints to itself.</summary>
    public bool XdotoolSucceeds(params string[] arguments) => RunXdotool(arguments, quiet: true).Status == 0;

    public SKBitmap Screenshot(SKRectI area)
    {
        // The server keeps its screen in a file: a header and a colour table, then the pixels.
        byte[] dump = File.ReadAllBytes(Path.Combine(frameFolder.FullName, "Xvfb_screen0"));
        int stride = BinaryPrimitives.ReadInt32BigEndian(dump.AsSpan(48));
        var pixels = dump.AsSpan(dump.Length - stride * Height);
        for (int alpha = 3; alpha < pixels.Length; alpha += 4)
        {
            pixels[alpha] = byte.MaxValue;
        }

        using var screen = SKImage.FromPixelCopy(new SKImageInfo(Width, Height, SKColorType.Bgra8888), pixels, stride);
        using var part = screen.Subset(area);
        return SKBitmap.FromImage(part);
    }

    public void Dispose()
    {
        if (windowManager != null)
        {
            GameProcess.Signal(windowManager, "TERM");
            windowManager.WaitForExit();
            windowManager.Dispose();
        }

        // Asked to end rather than killed, so that it removes its socket.
        GameProcess.Signal(server, "TERM");
        server.WaitForExit();
        server.Dispose();
        frameFolder.Delete(recursive: true);
    }

    private (string Output, int Status) RunXdotool(string[] arguments, bool quiet)
    {
        var start = new ProcessStartInfo("xdotool", arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = quiet,
            Environment = { ["DISPLAY"] = Name },
        };
        using var process = Process.Start(start)!;
        var complaints = quiet ? process.StandardError.ReadToEndAsync() : Task.FromResult("");
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        complaints.Wait();
        return (output.Trim(), process.ExitCode);
    }

    /// <summary>Starts openbox and waits until it has taken the screen, which it shows by naming the current desktop.</summary>
    private Process StartWindowManager()
    {
        var start = new ProcessStartInfo("openbox")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = Name },
        };
        Process manager;
        try
        {
            manager = Process.Start(start)!;
        }
        catch (System.ComponentModel.Win32Exception missing)
        {
            throw new InvalidOperationException($"The window manager openbox did not start ({missing.Message}); ./test installs it.");
        }

        manager.BeginOutputReadLine();
        manager.BeginErrorReadLine();
        for (var waited = Stopwatch.StartNew(); !XdotoolSucceeds("get_desktop"); Thread.Sleep(50))
        {
            if (manager.HasExited || waited.Elapsed > ManagerPatience)
            {
                throw new InvalidOperationException($"openbox did not take the display {Name}.");
            }
        }

        return manager;
    }
}
