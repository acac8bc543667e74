/*
 * Checks when the play script rebuilds the game and when it starts the build it has. The
 * constructor lays out a small checkout in a temporary folder, and Play runs the script there and
 * returns the first argument of each dotnet call. So "build" before "Kihap.dll" means a rebuild,
 * and "Kihap.dll" alone means that the old build was good enough. The state lives on disk between
 * runs, so the order of the Play calls within a test matters.
 */
using System.Diagnostics;
using System.Runtime.Versioning;

namespace Kihap.Desktop.Tests;

/// <summary>The play script in a copy of the checkout, with a stand-in for dotnet that notes what it is asked and builds in a blink.</summary>
[UnsupportedOSPlatform("windows")]
public sealed class PlayScriptTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("kihap-play-").FullName;

    public PlayScriptTests()
    {
        foreach (string folder in (string[])["scripts", "assets", "src/Kihap.Desktop", "tool"])
        {
            Directory.CreateDirectory(Path.Combine(root, folder));
        }

        File.Copy(Path.Combine(ProjectFolders.Root, "play"), Path.Combine(root, "play"));
        File.Copy(Path.Combine(ProjectFolders.Root, "scripts/need-packages"), Path.Combine(root, "scripts/need-packages"));
        File.WriteAllText(Path.Combine(root, "scripts/game-packages.txt"), "");
        File.WriteAllText(Path.Combine(root, "Directory.Build.props"), "<Project />");
        File.WriteAllText(Source, "class Game;");
        // The fake notes its first argument beside itself, in tool/asked. For a build it also
        // writes the two JSON files that the tests later spoil; asked to run the game, it just
        // ends with status 0.
        File.WriteAllText(Path.Combine(root, "tool/dotnet"), """
            #!/bin/sh
            echo "$1" >>"$(dirname "$0")/asked"
            if [ "$1" = build ]; then
              mkdir -p "$2/bin/Release/net10.0"
              echo '{ "runtimeTarget": "this machine" }' >"$2/bin/Release/net10.0/Kihap.deps.json"
              echo '{ "framework": "shared" }' >"$2/bin/Release/net10.0/Kihap.runtimeconfig.json"
            fi
            """);
        File.SetUnixFileMode(Path.Combine(root, "tool/dotnet"), (UnixFileMode)0b111_101_101);
    }

    private string Source => Path.Combine(root, "src/Kihap.Desktop/Game.cs");

    private string Build => Path.Combine(root, "src/Kihap.Desktop/bin/Release/net10.0");

    [LinuxFact]
    public void ItBuildsWhenTheBuildIsMissingStaleOrNotItsOwn()
    {
        // The first run finds no bin folder and must build; the second finds nothing changed.
        Assert.Equal(["build", "Kihap.dll"], Play());
        Assert.Equal(["Kihap.dll"], Play());

        // What a build for Windows, or a self-contained one, leaves in the same folder.
        File.WriteAllText(Path.Combine(Build, "Kihap.deps.json"), """{ "runtimeTarget": "win-x64" }""");
        // The rebuild writes both JSON files afresh, so the next change is again the only thing
        // wrong.
        Assert.Equal(["build", "Kihap.dll"], Play());
        File.WriteAllText(Path.Combine(Build, "Kihap.runtimeconfig.json"), """{ "includedFrameworks": [] }""");
        Assert.Equal(["build", "Kihap.dll"], Play());

        // The fake dotnet does not write Kihap.dll.built, so it has to come from the script, and
        // setting its time would throw if it were absent. An hour back makes it older than the
        // sources, which were written moments ago. The run after the rebuild shows that the stamp
        // is renewed.
        File.SetLastWriteTimeUtc(Path.Combine(Build, "Kihap.dll.built"), DateTime.UtcNow.AddHours(-1));
        Assert.Equal(["build", "Kihap.dll"], Play());
        Assert.Equal(["Kihap.dll"], Play());
    }

    [LinuxFact]
    public void AnotherProjectsBuildIsNoChangeButAFileTakenAwayIs()
    {
        string other = Path.Combine(root, "src/Kihap.Server/Server.cs");
        Directory.CreateDirectory(Path.GetDirectoryName(other)!);
        File.WriteAllText(other, "class Server;");
        // Nothing has been built yet, so this run builds and sets the state that the later ones
        // are compared with.
        Assert.Equal(["build", "Kihap.dll"], Play());

        // What the tests' build leaves beside a project's sources: new files in bin and obj, and so a newer folder.
        foreach (string made in (string[])["bin/Release/Kihap.Server.dll", "obj/project.assets.json"])
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(root, "src/Kihap.Server", made))!);
            File.WriteAllText(Path.Combine(root, "src/Kihap.Server", made), "");
        }

        // An hour ahead makes the folder newer than the build beyond doubt, however coarse the
        // file times are. A script that went by the times of folders would rebuild here.
        Directory.SetLastWriteTimeUtc(Path.GetDirectoryName(other)!, DateTime.UtcNow.AddHours(1));

        Assert.Equal(["Kihap.dll"], Play());

        // Taking a file away leaves no newer source file behind, so a search for newer files alone
        // would miss it. The run after the rebuild shows that the loss is noticed once and not
        // again.
        File.Delete(other);
        Assert.Equal(["build", "Kihap.dll"], Play());
        Assert.Equal(["Kihap.dll"], Play());
    }

    public void Dispose() => Directory.Delete(root, recursive: true);

    /// <summary>Runs the script and gives what dotnet was asked to do, the game shortened to its file name.</summary>
    private string[] Play()
    {
        string asked = Path.Combine(root, "tool/asked");
        // Old notes go first, so the result covers this run alone. Deleting a file that is not
        // there does not throw.
        File.Delete(asked);
        var start = new ProcessStartInfo(Path.Combine(root, "play")) { RedirectStandardOutput = true };
        // The fake comes first and hides a real dotnet, while the rest of PATH still serves the
        // script's other commands.
        start.Environment["PATH"] = $"{Path.Combine(root, "tool")}:{start.Environment["PATH"]}";
        using var play = Process.Start(start)!;
        play.StandardOutput.ReadToEnd();
        play.WaitForExit();
        Assert.Equal(0, play.ExitCode);
        // GetFileName leaves "build" as it is and cuts a path down to "Kihap.dll". If dotnet was
        // not called at all, there is no file and the read throws.
        return [.. File.ReadAllLines(asked).Select(Path.GetFileName).OfType<string>()];
    }
}
