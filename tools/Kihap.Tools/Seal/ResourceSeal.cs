/*
 * Builds the CodeResources property list of a macOS bundle as text and returns it as UTF-8 bytes,
 * leaving it to the caller to store them. Write lists the resources twice, under files with a
 * SHA-1 hash alone and under files2 with SHA-1 and SHA-256, and adds the signed libraries to
 * files2 by their code directory hashes. The fixed Rules close the list. The libraries must be
 * signed before the call, and the result must be final before the main program is signed, since
 * that signature binds its hash.
 */
using System.Security;
using System.Security.Cryptography;
using System.Text;

namespace Kihap.Tools;

/// <summary>Writes a bundle's Contents/_CodeSignature/CodeResources: the default rules, and a hash of every file that is not code.</summary>
public static class ResourceSeal
{
    /// <summary>
    /// Relative to Contents and written with '/', because BundleSealer compares it with paths in
    /// that form to keep the seal from listing itself. Inside this class the name hides
    /// System.IO.Path.
    /// </summary>
    public const string Path = "_CodeSignature/CodeResources";

    // Both sets weigh the localized folders alike.
    private const string Localized = """
            <key>^Resources/.*\.lproj/</key>
            <dict>
                <key>optional</key>
                <true/>
                <key>weight</key>
                <real>1000</real>
            </dict>
            <key>^Resources/.*\.lproj/locversion.plist$</key>
            <dict>
                <key>omit</key>
                <true/>
                <key>weight</key>
                <real>1100</real>
            </dict>
            <key>^Resources/Base\.lproj/</key>
            <dict>
                <key>weight</key>
                <real>1010</real>
            </dict>
    """;

    // The rules that a signer writes by default: the first set for older systems, which seal Resources only, the second for all.
    private const string Rules = $$"""
            <key>rules</key>
            <dict>
                <key>^Resources/</key>
                <true/>
        {{Localized}}
                <key>^version.plist$</key>
                <true/>
            </dict>
            <key>rules2</key>
            <dict>
                <key>.*\.dSYM($|/)</key>
                <dict>
                    <key>weight</key>
                    <real>11</real>
                </dict>
                <key>^(.*/)?\.DS_Store$</key>
                <dict>
                    <key>omit</key>
                    <true/>
                    <key>weight</key>
                    <real>2000</real>
                </dict>
                <key>^(Frameworks|SharedFrameworks|PlugIns|Plug-ins|XPCServices|Helpers|MacOS|Library/(Automator|Spotlight|LoginItems))/</key>
                <dict>
                    <key>nested</key>
                    <true/>
                    <key>weight</key>
                    <real>10</real>
                </dict>
                <key>^.*</key>
                <true/>
                <key>^Info\.plist$</key>
                <dict>
                    <key>omit</key>
                    <true/>
                    <key>weight</key>
                    <real>20</real>
                </dict>
                <key>^PkgInfo$</key>
                <dict>
                    <key>omit</key>
                    <true/>
                    <key>weight</key>
                    <real>20</real>
                </dict>
                <key>^Resources/</key>
                <dict>
                    <key>weight</key>
                    <real>20</real>
                </dict>
        {{Localized}}
                <key>^[^/]+$</key>
                <dict>
                    <key>nested</key>
                    <true/>
                    <key>weight</key>
                    <real>10</real>
                </dict>
                <key>^embedded\.provisionprofile$</key>
                <dict>
                    <key>weight</key>
                    <real>20</real>
                </dict>
                <key>^version\.plist$</key>
                <dict>
                    <key>weight</key>
                    <real>20</real>
                </dict>
            </dict>
        """;

    /// <summary>The seal of the files under Resources, and of the signed libraries by the code directory hashes in <paramref name="nested"/>.</summary>
    /// <param name="resources">Each file under Resources, by its path from Contents, with '/' between folders.</param>
    public static byte[] Write(IReadOnlyDictionary<string, byte[]> resources, IReadOnlyDictionary<string, byte[]> nested)
    {
        var text = new StringBuilder();
        // The empty line at the end of the literal leaves a line break after the last dict tag, so
        // the first entry starts on a line of its own.
        text.Append("""
            <?xml version="1.0" encoding="UTF-8"?>
            <!DOCTYPE plist PUBLIC "-//Apple//DTD PLIST 1.0//EN" "http://www.apple.com/DTDs/PropertyList-1.0.dtd">
            <plist version="1.0">
            <dict>
                <key>files</key>
                <dict>

            """);
        // A dictionary promises no order, so the ordinal sort keeps the output independent of how
        // the files were enumerated and of the culture.
        foreach (var (path, content) in resources.OrderBy(entry => entry.Key, StringComparer.Ordinal))
        {
            // In this older set the hash is the direct value of the key, without a dictionary
            // around it, and libraries have no entry.
            text.Append($"        <key>{Escape(path)}</key>\n        <data>{Convert.ToBase64String(SHA1.HashData(content))}</data>\n");
        }

        text.Append("    </dict>\n    <key>files2</key>\n    <dict>\n");
        // Both kinds are joined before sorting, so that they form one ordered list: MacOS/a.dylib
        // comes before Resources/a.png. The hashes are computed only when the loop below runs.
        var entries = resources.Select(entry => (entry.Key, Value: Hashes(entry.Value)))
            .Concat(nested.Select(entry => (entry.Key, Value: Nested(entry.Value))));
        foreach (var (path, value) in entries.OrderBy(entry => entry.Key, StringComparer.Ordinal))
        {
            // The value already ends in a line break, so the closing tag follows it directly.
            text.Append($"        <key>{Escape(path)}</key>\n        <dict>\n{value}        </dict>\n");
        }

        // Rules has no line break at its end, so one is added before the tags that close the outer
        // dictionary and the list.
        text.Append("    </dict>\n").Append(Rules).Append("\n</dict>\n</plist>\n");
        // GetBytes adds no byte order mark, so the file starts right at the XML declaration.
        return Encoding.UTF8.GetBytes(text.ToString());
    }

    /// <summary>
    /// Fills one files2 dictionary for a resource; the 20 bytes of SHA-1 become 28 Base64
    /// characters, the 32 bytes of SHA-256 become 44.
    /// </summary>
    private static string Hashes(byte[] content) =>
        $"            <key>hash</key>\n            <data>{Convert.ToBase64String(SHA1.HashData(content))}</data>\n" +
        $"            <key>hash2</key>\n            <data>{Convert.ToBase64String(SHA256.HashData(content))}</data>\n";

    /// <summary>
    /// Gives the same hash in two forms, as Base64 data and as lower-case hex inside a requirement
    /// that only code with this hash meets; 20 bytes make 40 hex digits.
    /// </summary>
    private static string Nested(byte[] cdHash) =>
        $"            <key>cdhash</key>\n            <data>{Convert.ToBase64String(cdHash)}</data>\n" +
        $"            <key>requirement</key>\n            <string>cdhash H\"{Convert.ToHexStringLower(cdHash)}\"</string>\n";

    /// <summary>
    /// Needed for paths only, as a file name such as a&amp;b.png would break the XML, while Base64
    /// and hex hold no reserved characters.
    /// </summary>
    private static string Escape(string text) => SecurityElement.Escape(text);
}
