/*
 * Signs the libraries of a macOS bundle in place, writes its resource seal and signs its main
 * program last. Seal takes the identifier and the program's name from Info.plist through
 * InfoEntries, has CodeSigner sign each library, and passes the resulting hashes to ResourceSeal.
 * The order matters: the seal holds the hashes of the signed libraries, and the main program's
 * signature holds the hash of the seal.
 */
using System.Security.Cryptography;
using System.Xml.Linq;

namespace Kihap.Tools;

/// <summary>Seals a macOS bundle ad hoc: each library in Contents/MacOS, then the resources, then the main program that binds them.</summary>
public static class BundleSealer
{
    public static void Seal(string app)
    {
        string contents = Path.Combine(app, "Contents");
        byte[] infoPlist = File.ReadAllBytes(Path.Combine(contents, "Info.plist"));
        var info = InfoEntries(infoPlist);
        string identifier = info["CFBundleIdentifier"];
        string program = info["CFBundleExecutable"];
        byte[] requirements = SHA256.HashData(CodeSigner.EmptyRequirements);

        var nested = new Dictionary<string, byte[]>();
        var resources = new Dictionary<string, byte[]>();
        foreach (string file in Directory.EnumerateFiles(contents, "*", SearchOption.AllDirectories))
        {
            string path = Path.GetRelativePath(contents, file).Replace('\\', '/');
            if (path is "Info.plist" or ResourceSeal.Path || path == "MacOS/" + program)
            {
                // The main program's signature binds the other two by hash, so none of the three
                // gets an entry in the seal, and a seal from an earlier run is simply overwritten.
                continue;
            }

            // Only files directly in MacOS count as libraries: MacOS/a.dylib passes, while
            // MacOS/sub/a.dylib falls through to the exception.
            if (path.StartsWith("MacOS/", StringComparison.Ordinal) && !path[6..].Contains('/'))
            {
                var library = MachOFile.Read(File.ReadAllBytes(file), path);
                var (signed, cdHash) = CodeSigner.Sign(library, Path.GetFileNameWithoutExtension(file), [new byte[32], requirements], false);
                File.WriteAllBytes(file, signed);
                nested[path] = cdHash;
            }
            else if (path.StartsWith("Resources/", StringComparison.Ordinal) && new FileInfo(file).LinkTarget is null)
            {
                resources[path] = File.ReadAllBytes(file);
            }
            else
            {
                // A seal would not bind such a file as code, and the system refuses data among the code.
                throw new InvalidDataException($"{path} belongs in Contents/Resources, or in Contents/MacOS as a Mach-O library.");
            }
        }

        byte[] seal = ResourceSeal.Write(resources, nested);
        Directory.CreateDirectory(Path.Combine(contents, "_CodeSignature"));
        File.WriteAllBytes(Path.Combine(contents, ResourceSeal.Path), seal);

        string main = Path.Combine(contents, "MacOS", program);
        // Slots 1 to 3 in order; the last hashes the very bytes written above, so a seal changed
        // afterwards no longer matches the program's signature.
        byte[][] slots = [SHA256.HashData(infoPlist), requirements, SHA256.HashData(seal)];
        File.WriteAllBytes(main, CodeSigner.Sign(MachOFile.Read(File.ReadAllBytes(main), program), identifier, slots, true).File);
    }

    /// <summary>The string entries of the top dictionary of a property list.</summary>
    public static Dictionary<string, string> InfoEntries(byte[] plist)
    {
        using var stream = new MemoryStream(plist);
        var dict = XDocument.Load(stream).Root?.Element("dict") ?? throw new InvalidDataException("Info.plist holds no dictionary.");
        // Loading drops the white space between elements, so the node after a key is its value.
        // Keys with a value of another type are left out, and a repeated string key throws.
        return dict.Elements("key").Where(key => (key.NextNode as XElement)?.Name == "string")
            .ToDictionary(key => key.Value, key => ((XElement)key.NextNode!).Value);
    }
}
