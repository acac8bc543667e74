using System.Buffers.Binary;
using System.CommandLine;
using System.Text;
using Kihap.Desktop;
using SkiaSharp;

namespace Kihap.Tools;

/// <summary>Writes the game's icon as a macOS or a Windows icon file, from the same drawing as the window's.</summary>
public static class IconCommand
{
    /// <summary>The PNG sizes that an icon file holds, by their type codes: 16 to 1024 pixels, the Retina twins among them.</summary>
    public static readonly (string Type, int Size)[] Entries =
    [
        ("icp4", 16), ("icp5", 32), ("ic11", 32), ("ic12", 64), ("ic07", 128), ("ic13", 256), ("ic08", 256), ("ic14", 512), ("ic09", 512),
        ("ic10", 1024),
    ];

    public static Command Create()
    {
        var file = new Argument<FileInfo>("file")
        {
            Description = "The file to write: a .icns for the macOS bundle, a .ico for Kihap.exe.",
        };
        var command = new Command("icon", "Writes the game's icon for the macOS bundle or the Windows program.") { file };
        command.SetAction(result =>
        {
            var path = result.GetRequiredValue(file);
            using var output = path.Create();
            if (path.Extension.Equals(".ico", StringComparison.OrdinalIgnoreCase))
            {
                IcoFile.Write(output, ProjectFolders.Resources);
            }
            else
            {
                Write(output, ProjectFolders.Resources);
            }
        });
        return command;
    }

    /// <summary>'icns' and the whole length, then each entry: its type, its length with the header, and a PNG.</summary>
    public static void Write(Stream output, Resources resources)
    {
        var entries = Entries.Select(entry => (entry.Type, Png: Png(resources, entry.Size))).ToList();
        output.Write("icns"u8);
        WriteLength(output, 8 + entries.Sum(entry => 8 + entry.Png.Length));
        foreach (var (type, png) in entries)
        {
            output.Write(Encoding.ASCII.GetBytes(type));
            WriteLength(output, 8 + png.Length);
            output.Write(png);
        }
    }

    internal static byte[] Png(Resources resources, int size)
    {
        using var bitmap = AppIcon.Render(resources, size);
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
