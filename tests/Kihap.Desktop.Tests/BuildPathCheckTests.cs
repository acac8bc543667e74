/*
 * Fills a folder with files that do and do not name the checkout they were built from, and checks
 * which of them BuildPathCheck reports, in what order and in what words. The symbol file and the
 * wide text must be reported; the mapped path and the plain asset must pass.
 */
using System.Text;
using System.Text.RegularExpressions;

namespace Kihap.Desktop.Tests;

public sealed class BuildPathCheckTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("kihap-").FullName;

    [Fact]
    public void WhatNamesTheCheckoutIsFoundAsTextOrAsASymbolFilesSourceAndTheRestPasses()
    {
        // The tests are built as a developer builds, so their symbols name the checkout's own files.
        File.Copy(Path.Combine(AppContext.BaseDirectory, "Kihap.Game.pdb"), Path.Combine(folder, "Kihap.Game.pdb"));
        // Encoding.Unicode writes two bytes for each of these characters, so a search for the path
        // as UTF-8 alone would miss it.
        File.WriteAllText(Path.Combine(folder, "wide.txt"), $"built at {ProjectFolders.Root}", Encoding.Unicode);
        File.WriteAllText(Path.Combine(folder, "mapped.txt"), "/_/src/Kihap.Game/core/DataManager.cs");
        Directory.CreateDirectory(Path.Combine(folder, "assets"));
        File.Copy(Path.Combine(ProjectFolders.Assets, "data/language/English.json"), Path.Combine(folder, "assets/English.json"));

        // The root is given with a slash at its end, but the fault for the text quotes it without.
        var faults = BuildPathCheck.Faults(folder, ProjectFolders.Root + "/");

        Assert.Collection(
            faults,
            fault => Assert.Matches($@"^Kihap\.Game\.pdb names the source file {Regex.Escape(ProjectFolders.Root)}/src/Kihap\.Game/\S+\.cs\.$", fault),
            fault => Assert.Equal($"wide.txt holds the path of the checkout that built it, {ProjectFolders.Root}.", fault));
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
