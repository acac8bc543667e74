/*
 * Checks a macOS bundle's seal in two layers. The main program's signature holds hashes of
 * Info.plist and CodeResources, and CodeResources in turn lists the other files under Contents.
 * Check therefore hashes those two files first, has SignatureCheck compare the results with the
 * program, and then goes through the listed files. Mismatches are added as sentences to one list
 * shared with SignatureCheck, and a mismatch in one file does not stop the check of the next.
 */
using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Xml;
using System.Xml.Linq;

namespace Kihap.Tools;

/// <summary>Reads a bundle's seal back and recomputes each of its hashes from the files; it shares no parsing with the sealer.</summary>
public static class SealCheck
{
    /// <summary>What is wrong with the seal of the bundle <paramref name="app"/>; nothing when it holds.</summary>
    public static List<string> Faults(string app)
    {
        var faults = new List<string>();
        try
        {
            Check(app, faults);
        }
        catch (Exception e) when (e is XmlException or FormatException)
        {
            // Bad XML throws XmlException and bad base64 in a data element throws FormatException.
            // Faults found before either one stay in the list; other exceptions, such as a missing
            // Info.plist, reach the caller.
            faults.Add($"a property list of the bundle cannot be read: {e.Message}");
        }

        return faults;
    }

    private static void Check(string app, List<string> faults)
    {
        string contents = Path.Combine(app, "Contents");
        string sealPath = Path.Combine(contents, "_CodeSignature", "CodeResources");
        if (!File.Exists(sealPath))
        {
            faults.Add("the bundle has no Contents/_CodeSignature/CodeResources.");
            return;
        }

        // The raw bytes are kept because the signature hashes them exactly as stored, not the
        // parsed property list.
        byte[] info = File.ReadAllBytes(Path.Combine(contents, "Info.plist"));
        byte[] sealBytes = File.ReadAllBytes(sealPath);
        var plist = Dict(Load(info).Root?.Element("dict"));
        string identifier = plist.GetValueOrDefault("CFBundleIdentifier")?.Value ?? "";
        string program = plist.GetValueOrDefault("CFBundleExecutable")?.Value ?? "";
        // An empty requirement set: magic number, length 12 (0x0c) and a count of zero, all
        // big-endian.
        byte[] requirements = SHA256.HashData((byte[])[0xfa, 0xde, 0x0c, 0x01, 0, 0, 0, 0x0c, 0, 0, 0, 0]);

        var macOs = Path.Combine(contents, "MacOS");
        foreach (string entry in Directory.EnumerateFileSystemEntries(macOs))
        {
            // A directory fails here too, as File.Exists is false for it. Mach-O file type 2 is an
            // executable and 6 a dynamic library, so only the main program may be of type 2.
            if (!File.Exists(entry) || !IsThinArm64MachO(entry, Path.GetFileName(entry) == program ? 2u : 6u))
            {
                faults.Add($"Contents/MacOS/{Path.GetFileName(entry)} is not a Mach-O file for arm64 of its kind.");
            }
        }

        // Special slots by number: 1 is Info.plist, 2 the requirements, 3 the seal file. Slot 3
        // ties the list of files to the program, so editing CodeResources alone shows up as a
        // changed hash.
        var slots = new Dictionary<int, byte[]> { [1] = SHA256.HashData(info), [2] = requirements, [3] = SHA256.HashData(sealBytes) };
        SignatureCheck.Check(File.ReadAllBytes(Path.Combine(macOs, program)), "Contents/MacOS/" + program, identifier, 1, slots, faults);

        var seal = Dict(Load(sealBytes).Root?.Element("dict"));
        if (Dict(seal.GetValueOrDefault("rules")).Count == 0 || Dict(seal.GetValueOrDefault("rules2")).Count == 0)
        {
            faults.Add("the seal has no rules.");
        }

        var files = Dict(seal.GetValueOrDefault("files"));
        var files2 = Dict(seal.GetValueOrDefault("files2"));
        // The three files left out are bound by the program's signature instead; CodeResources
        // could not hold its own hash anyway. Separators become slashes to match the seal's keys
        // on Windows as well.
        var present = Directory.EnumerateFiles(contents, "*", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(contents, file).Replace('\\', '/'))
            .Where(path => path is not ("Info.plist" or "_CodeSignature/CodeResources") && path != "MacOS/" + program).ToHashSet();
        // Both one-sided differences are joined, so a path turns up here once, either unsealed or
        // missing. Sorting keeps the report in the same order between runs.
        foreach (string path in files2.Keys.Except(present).Concat(present.Except(files2.Keys)).Order(StringComparer.Ordinal))
        {
            faults.Add($"Contents/{path} is {(present.Contains(path) ? "not in the seal" : "sealed but missing")}.");
        }

        foreach (string path in present.Intersect(files2.Keys).Order(StringComparer.Ordinal))
        {
            byte[] content = File.ReadAllBytes(Path.Combine(contents, path));
            var entry = Dict(files2[path]);
            if (path.StartsWith("MacOS/", StringComparison.Ordinal))
            {
                // A library is expected to be signed under its file name without the extension:
                // "MacOS/libfoo.dylib" must carry the identifier "libfoo".
                string name = Path.GetFileNameWithoutExtension(path);
                byte[]? cdHash = SignatureCheck.Check(content, "Contents/" + path, name, 0, new Dictionary<int, byte[]> { [2] = requirements }, faults);
                string? requirement = entry.GetValueOrDefault("requirement")?.Value;
                // A null hash means SignatureCheck has already added its fault. Otherwise the seal
                // must hold the 20-byte hash twice, as data and as 40 lower-case hex digits in the
                // requirement.
                if (cdHash is not null && (!Data(entry.GetValueOrDefault("cdhash")).SequenceEqual(cdHash) ||
                    requirement != $"cdhash H\"{Convert.ToHexStringLower(cdHash)}\""))
                {
                    faults.Add($"Contents/{path} is not the library that the seal names.");
                }
            }
            else if (!Data(entry.GetValueOrDefault("hash2")).SequenceEqual(SHA256.HashData(content)) ||
                !Data(entry.GetValueOrDefault("hash")).SequenceEqual(SHA1.HashData(content)) ||
                !Data(files.GetValueOrDefault(path)).SequenceEqual(SHA1.HashData(content)))
            {
                // Reached when any of three hashes differs: SHA-256 and SHA-1 in files2, or SHA-1
                // in files. A missing entry reads as an empty array, which equals no hash.
                faults.Add($"Contents/{path} has changed since it was sealed.");
            }
        }
    }

    private static XDocument Load(byte[] bytes)
    {
        // The document type names Apple's DTD, which is neither fetched nor needed.
        var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore, XmlResolver = null };
        using var reader = XmlReader.Create(new MemoryStream(bytes), settings);
        return XDocument.Load(reader);
    }

    /// <summary>A property list dictionary's entries by key: each key element and the element after it.</summary>
    private static Dictionary<string, XElement> Dict(XElement? dict)
    {
        var entries = new Dictionary<string, XElement>();
        // A missing or different element gives an empty dictionary, so nested lookups end in a
        // reported mismatch instead of a null reference.
        if (dict?.Name != "dict")
        {
            return entries;
        }

        var elements = dict.Elements().ToList();
        // Keys sit at even positions with their values after them; a last key without a value is
        // dropped, and a repeated key keeps its last value.
        for (int i = 0; i + 1 < elements.Count; i += 2)
        {
            entries[elements[i].Value] = elements[i + 1];
        }

        return entries;
    }

    private static byte[] Data(XElement? data) => data?.Name == "data" ? Convert.FromBase64String(data.Value.Trim()) : [];

    private static bool IsThinArm64MachO(string file, uint type)
    {
        Span<byte> header = stackalloc byte[16];
        using var stream = File.OpenRead(file);
        // A file shorter than 16 bytes gives false. Bytes 0, 4 and 12 hold the magic number, the
        // processor and the file type.
        return stream.Read(header) == 16 && BinaryPrimitives.ReadUInt32LittleEndian(header) == 0xfeedfacf &&
            BinaryPrimitives.ReadUInt32LittleEndian(header[4..]) == 0x0100000c && BinaryPrimitives.ReadUInt32LittleEndian(header[12..]) == type;
    }
}
