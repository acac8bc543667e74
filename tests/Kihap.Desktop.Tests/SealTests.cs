/*
 * Seals a small macOS bundle with BundleSealer and has SealCheck list what is wrong with it, first
 * untouched and then after one change. The constructor writes the bundle into a temporary folder,
 * and since xUnit makes a new instance for each case, every case seals a fresh one. Universal
 * builds the two-slice library that sealing has to thin.
 */
using System.Buffers.Binary;
using System.Reflection;

namespace Kihap.Desktop.Tests;

/// <summary>A small bundle of a real arm64 program and a universal library, sealed, then read back and tampered with.</summary>
public sealed class SealTests : IDisposable
{
    private readonly string app = Path.Combine(Directory.CreateTempSubdirectory("kihap-").FullName, "Kihap.app");

    public SealTests()
    {
        // The build records the folder of the macOS host files in the assembly's metadata; Single
        // throws if the entry is missing or there twice.
        string host = typeof(SealTests).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().Single(a => a.Key == "MacHostFolder").Value!;
        Directory.CreateDirectory(Path.Combine(app, "Contents/MacOS"));
        Directory.CreateDirectory(Path.Combine(app, "Contents/Resources/assets/data"));
        File.WriteAllText(Path.Combine(app, "Contents/Info.plist"), """
            <?xml version="1.0" encoding="UTF-8"?>
            <!DOCTYPE plist PUBLIC "-//Apple//DTD PLIST 1.0//EN" "http://www.apple.com/DTDs/PropertyList-1.0.dtd">
            <plist version="1.0">
            <dict>
              <key>CFBundleIdentifier</key><string>org.kihap.Kihap</string>
              <key>CFBundleName</key><string>Kihap</string>
              <key>CFBundleExecutable</key><string>Kihap</string>
            </dict>
            </plist>
            """);
        File.Copy(Path.Combine(host, "apphost"), Path.Combine(app, "Contents/MacOS/Kihap"));
        File.WriteAllBytes(Path.Combine(app, "Contents/MacOS/libnethost.dylib"), Universal(File.ReadAllBytes(Path.Combine(host, "libnethost.dylib"))));
        File.WriteAllText(Path.Combine(app, "Contents/Resources/appsettings.json"), """{ "Language": "" }""");
        File.WriteAllText(Path.Combine(app, "Contents/Resources/assets/data/stage.json"), """{ "stage": [] }""");
    }

    [Fact]
    public void ASealedBundleReadsBackWholeWithItsLibraryThinned()
    {
        BundleSealer.Seal(app);

        Assert.Empty(SealCheck.Faults(app));
        // The first four bytes tell a thin file from a universal one, which would start with
        // FatMagic in big-endian order.
        Assert.Equal(MachOFile.ThinMagic, BinaryPrimitives.ReadUInt32LittleEndian(File.ReadAllBytes(Path.Combine(app, "Contents/MacOS/libnethost.dylib"))));
    }

    /// <summary>Each case changes one thing after sealing: a byte of a file at a text it holds or at an offset, or a stray file.</summary>
    [Theory]
    [InlineData("Resources/assets/data/stage.json", "stage", "stage.json has changed")]
    [InlineData("Resources/appsettings.json", "Language", "appsettings.json has changed")]
    [InlineData("Info.plist", ">Kihap<", "special slot 1")]
    [InlineData("MacOS/Kihap", "0x2000", "Kihap has changed in its page 2")]
    [InlineData("MacOS/libnethost.dylib", "0x3000", "libnethost.dylib has changed in its page 3")]
    [InlineData("MacOS/notes.txt", null, "notes.txt is not a Mach-O file")]
    [InlineData("Resources/extra.json", null, "extra.json is not in the seal")]
    [InlineData("MacOS/Kihap", "end", "1 bytes past its signature")]
    public void AnyChangeAfterSealingIsFound(string file, string? at, string fault)
    {
        BundleSealer.Seal(app);
        string path = Path.Combine(app, "Contents", file);
        if (at is null)
        {
            // With no place given, the file is a new one that the seal does not know.
            File.WriteAllText(path, "{}");
        }
        else if (at == "end")
        {
            // One ASCII character adds one byte at the end of the program, hence "1 bytes" in the
            // expected fault.
            File.AppendAllText(path, "!");
        }
        else
        {
            byte[] bytes = File.ReadAllBytes(path);
            // A hexadecimal place is the offset itself: 0x2000 is in page 2 and 0x3000 in page 3,
            // counting pages of 4096 bytes from zero. For a text it is the second character of the
            // first match, so ">Kihap<" gives the K. IndexOf counts characters, which match bytes
            // here because these text files are plain ASCII.
            int offset = at.StartsWith("0x", StringComparison.Ordinal)
                ? Convert.ToInt32(at, 16)
                : System.Text.Encoding.UTF8.GetString(bytes).IndexOf(at, StringComparison.Ordinal) + 1;
            // Turning a letter's case keeps a text file readable, so only its hash can tell.
            bytes[offset] ^= 0x20;
            File.WriteAllBytes(path, bytes);
        }

        // One matching line is enough, so a change may cause other faults as well.
        Assert.Contains(SealCheck.Faults(app), line => line.Contains(fault));
    }

    /// <summary>
    /// The bundle lies inside the temporary folder, so its parent is what has to go.
    /// </summary>
    public void Dispose() => Directory.Delete(Path.GetDirectoryName(app)!, recursive: true);

    /// <summary>A universal file of the arm64 library and a copy of it posing as the x86-64 slice, as the drawing libraries ship.</summary>
    private static byte[] Universal(byte[] arm64)
    {
        const int align = 0x4000;
        // Rounds the length up to a multiple of align: 0x5000 becomes 0x8000, and 0x4000 stays as
        // it is.
        int size = (arm64.Length + align - 1) / align * align;
        // The header has the first 0x4000 bytes to itself, the first slice is padded to size, and
        // the second ends the file without padding.
        var fat = new byte[align + size + arm64.Length];
        // The header of a universal file is big-endian whatever its slices are; the magic is
        // followed by the number of slices.
        BinaryPrimitives.WriteUInt32BigEndian(fat, MachOFile.FatMagic);
        BinaryPrimitives.WriteUInt32BigEndian(fat.AsSpan(4), 2);
        foreach (var (slice, cpu, offset) in new[] { (0, 0x01000007u, align), (1, MachOFile.Arm64, align + size) })
        {
            // Entries of 20 bytes follow the 8 bytes of header, so they start at 8 and 28. Bytes 4
            // to 7 of an entry, the processor's subtype, stay zero.
            var entry = fat.AsSpan(8 + 20 * slice);
            BinaryPrimitives.WriteUInt32BigEndian(entry, cpu);
            BinaryPrimitives.WriteUInt32BigEndian(entry[8..], (uint)offset);
            BinaryPrimitives.WriteUInt32BigEndian(entry[12..], (uint)arm64.Length);
            // The alignment is stored as a power of two, and 2 to the 14th is 0x4000; it has to
            // change together with align.
            BinaryPrimitives.WriteUInt32BigEndian(entry[16..], 14);
            arm64.CopyTo(fat, offset);
        }

        return fat;
    }
}
