using System.Buffers.Binary;
using System.CommandLine;
using System.Text;
using Kihap.Desktop;
using SkiaSharp;

namespace Kihap.Tools;

/// <summary>Writes the game's icon as a macOS icon file, from the same drawing as the window's.</summary>
public static class IconCommand
{
    /// <summary>The PNG sizes that an icon file holds, by their type codes: 16 to 1024 pixels, the Retina twins among them.</summary>
    public static readonly (string Type, int Size)[] Entries =
    [
        ("icp4", 16), ("ic11", 32), ("ic12", 64), ("ic07", 128), ("ic13", 256), ("ic08", 256), ("ic14", 512), ("ic09", 512), ("ic10", 1024),
    ];

    public static Command Create()
    {
        var file = new Argument<FileInfo>("file") { Description = "The .icns file to write." };
        var command = new Command("icon", "Writes the game's icon for the macOS bundle.") { file };
        command.SetAction(result =>
        {
            using var output = result.GetRequiredValue(file).Create();
            Write(output, ProjectFolders.Resources.Art.Get(AppIcon.Art));
        });
        return command;
    }

    /// <summary>'icns' and the whole length, then each entry: its type, its length with the header, and a PNG.</summary>
    public static void Write(Stream output, Artwork art)
    {
        var entries = Entries.Select(entry => (entry.Type, Png: Png(art, entry.Size))).ToList();
        output.Write("icns"u8);
        WriteLength(output, 8 + entries.Sum(entry => 8 + entry.Png.Length));
        foreach (var (type, png) in entries)
        {
            output.Write(Encoding.ASCII.GetBytes(type));
            WriteLength(output, 8 + png.Length);
            output.Write(png);
        }
    }

    private static byte[] Png(Artwork art, int size)
    {
        using var bitmap = AppIcon.Render(art, size);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    private static void WriteLength(Stream output, int length)
    {
        Span<byte> bytes = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(bytes, length);
        output.Write(bytes);
    }
}
