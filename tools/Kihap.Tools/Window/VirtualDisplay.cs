using System.Buffers.Binary;
using System.Diagnostics;
using SkiaSharp;

namespace Kihap.Tools;

/// <summary>An Xvfb server of our own, whose picture can be read and whose pointer and keys can be worked.</summary>
public sealed class VirtualDisplay : IDisposable
{
    private const int Width = 1280;
    private const int Height = 1100;

    private readonly DirectoryInfo frameFolder = Directory.CreateTempSubdirectory("kihap-display-");
    private readonly Process server;

    public VirtualDisplay()
    {
        string[] arguments =
            ["-displayfd", "1", "-screen", "0", $"{Width}x{Height}x24", "-fbdir", frameFolder.FullName, "-nolisten", "tcp", "-noreset"];
        server = Process.Start(new ProcessStartInfo("Xvfb", arguments) { RedirectStandardOutput = true, RedirectStandardError = true })!;
        Name = $":{server.StandardOutput.ReadLine() ?? throw new InvalidOperationException(server.StandardError.ReadToEnd())}";
        server.BeginErrorReadLine();
    }

    /// <summary>The value for DISPLAY.</summary>
    public string Name { get; }

    /// <summary>Runs xdotool on this display and gives what it printed.</summary>
    public string Xdotool(params string[] arguments)
    {
        var start = new ProcessStartInfo("xdotool", arguments) { RedirectStandardOutput = true, Environment = { ["DISPLAY"] = Name } };
        using var process = Process.Start(start)!;
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return output.Trim();
    }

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
        // Asked to end rather than killed, so that it removes its socket.
        GameProcess.Signal(server, "TERM");
        server.WaitForExit();
        server.Dispose();
        frameFolder.Delete(recursive: true);
    }
}
