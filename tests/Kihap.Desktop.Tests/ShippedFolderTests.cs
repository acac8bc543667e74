/*
 * Lays out a program folder and a folder with assets and settings under a temporary one, then
 * checks that ShippedFolder.Of picks the expected folder and that SettingsReader reads from the
 * same one.
 */
namespace Kihap.Desktop.Tests;

/// <summary>Where the program looks for its assets and shipped settings, in a folder of its own and inside a macOS bundle.</summary>
public sealed class ShippedFolderTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("kihap-").FullName;

    /// <summary>
    /// Each case gives the program's folder, the folder that holds the assets, and the expected
    /// answer. Resources is taken only inside Contents and when the assets are there: the fourth
    /// case keeps them beside the program, and the last has a MacOS folder outside a bundle.
    /// </summary>
    [Theory]
    [InlineData("Kihap", "Kihap", "Kihap")]
    [InlineData("Kihap.app/Contents/MacOS", "Kihap.app/Contents/Resources", "Kihap.app/Contents/Resources")]
    [InlineData("Kihap.app/Contents/MacOS/", "Kihap.app/Contents/Resources", "Kihap.app/Contents/Resources")]
    [InlineData("Kihap.app/Contents/MacOS", "Kihap.app/Contents/MacOS", "Kihap.app/Contents/MacOS/")]
    [InlineData("Other/MacOS", "Other/Resources", "Other/MacOS")]
    public void TheShippedFolderIsTheOneThatHoldsTheAssets(string program, string shipped, string expected)
    {
        Directory.CreateDirectory(Path.Combine(folder, program));
        Directory.CreateDirectory(Path.Combine(folder, shipped, "assets"));
        File.WriteAllText(Path.Combine(folder, shipped, "appsettings.json"), """{ "Language": "ko" }""");
        string programFolder = Path.Combine(folder, program);

        // Some cases end in a slash, so both sides are trimmed and only the folder itself is
        // compared.
        Assert.Equal(Path.TrimEndingDirectorySeparator(Path.Combine(folder, expected)),
            Path.TrimEndingDirectorySeparator(ShippedFolder.Of(programFolder)));
        string data = Directory.CreateDirectory(Path.Combine(folder, "data")).FullName;
        // The data folder is empty, so "ko" can come only from the shipped file. In the last case
        // that file lies outside the folder found, and its language must not turn up.
        Assert.Equal(shipped == expected.TrimEnd('/') ? "ko" : "", SettingsReader.Read(programFolder, data).Language);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
