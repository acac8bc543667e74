/*
 * Starts the game as a process of its own under broken conditions and checks that it either
 * refuses, with one line of errors and exit status 1, or plays on without what is missing. The
 * refusals go through AssertRefuses, which takes the expected cause, a display or none, a data
 * folder and a change to the start. xUnit makes a new instance for each test, so each has its own
 * temporary folder, which Dispose deletes. The last test starts no process and reads the settings
 * directly.
 */
using System.Diagnostics;

namespace Kihap.Desktop.Tests;

public sealed class BadConditionTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("kihap-").FullName;

    [LinuxFact]
    public void NoDisplayAndNoGl()
    {
        // Both runs share the folder, and the log is read after the second, so a start has to add
        // to the log and keep what the run before it wrote.
        AssertRefuses("no display", null, folder);
        using var display = new VirtualDisplay();
        AssertRefuses("OpenGL", display, folder, start => start.Environment["SDL_OPENGL_LIBRARY"] = "no-such-library.so");

        // Where there is no console to read, the log tells why.
        string log = File.ReadAllText(Path.Combine(folder, "kihap.log"));
        Assert.Contains("there is no display", log);
        Assert.Contains("OpenGL is not available", log);
    }

    /// <summary>
    /// Nothing can be created under /proc, not even by root, so this holds whichever user runs the
    /// tests.
    /// </summary>
    [LinuxFact]
    public void ADataFolderThatCannotBeWritten() => AssertRefuses("cannot be written", null, "/proc/kihap");

    [LinuxFact]
    public void MalformedSettings()
    {
        using var display = new VirtualDisplay();
        // A double underscore in the variable's name stands for a level of nesting, here
        // Online:TimeoutSeconds. With no display given, the setting must still be the cause told,
        // so settings are checked before a display is looked for.
        AssertRefuses("TimeoutSeconds", null, folder, start => start.Environment["KIHAP_Online__TimeoutSeconds"] = "soon");
        AssertRefuses("SavePassword", null, folder, start => start.Environment["KIHAP_SavePassword"] = "short");
        AssertRefuses("setting", display, folder, start => start.Environment["KIHAP_Online__Server"] = "http://example.invalid");
        // This comes last because the broken file stays in the folder and would spoil each later
        // start there.
        File.WriteAllText(Path.Combine(folder, "appsettings.json"), "{ \"Language\": ");
        AssertRefuses("appsettings.json", null, folder);
    }

    [LinuxFact]
    public void AMissingOrMalformedAsset()
    {
        using var display = new VirtualDisplay();
        string copy = Path.Combine(folder, "program");
        Process.Start("cp", ["-r", AppContext.BaseDirectory, copy]).WaitForExit();
        // The first argument is the path of the program's dll. Pointing it at the copy lets the
        // test spoil assets without touching those that the other tests run with.
        void RunCopy(ProcessStartInfo start) => start.ArgumentList[0] = Path.Combine(copy, "Kihap.dll");

        File.WriteAllText(Path.Combine(copy, "assets/data/language/English.json"), "{ \"common\": ");
        AssertRefuses("English.json", display, folder, RunCopy);
        // English.json is still malformed here, yet the one line of errors must name the missing
        // file.
        File.Delete(Path.Combine(copy, "assets/art/ui/buttons.svg"));
        AssertRefuses("buttons.svg is missing", display, folder, RunCopy);
    }

    [LinuxFact]
    public void WithNoSoundDeviceItPlaysOnAndASecondCopyTouchesNothing()
    {
        using var display = new VirtualDisplay();
        using var first = new GameProcess(display, folder, start => start.Environment["SDL_AUDIO_DRIVER"] = "none-such");
        first.WaitForScene(SceneNames.Title);
        var lockTime = File.GetLastWriteTimeUtc(Path.Combine(folder, "kihap.lock"));

        AssertRefuses("already running", display, folder);
        Assert.Equal(lockTime, File.GetLastWriteTimeUtc(Path.Combine(folder, "kihap.lock")));
        // The refused copy must leave no log of its own, nor write its refusal into the first
        // one's.
        Assert.Single(Directory.GetFiles(folder, "*.log"));
        Assert.DoesNotContain("already running", first.Log);
        Assert.Contains("No sound", first.Log);
        Assert.Equal(0, first.End("INT").Status);
    }

    [LinuxFact]
    public void WithNoSystemFontItPlaysWithItsOwnAndSaysNothing()
    {
        using var display = new VirtualDisplay();
        string noFonts = Path.Combine(folder, "fonts.conf");
        // This configuration lists no font folder, so fontconfig finds no font, and its cache goes
        // into the temporary folder.
        File.WriteAllText(noFonts, $"<fontconfig><cachedir>{folder}</cachedir></fontconfig>");
        using var game = new GameProcess(display, folder, start => start.Environment["FONTCONFIG_FILE"] = noFonts);
        game.WaitUntil(() => game.Log.Contains(GameLoop.FirstFrameNote));

        Assert.Equal((0, ""), game.End("TERM"));
    }

    [Fact]
    public void TheDataFoldersSettingsWinOverTheShippedOnes()
    {
        File.WriteAllText(Path.Combine(folder, "appsettings.json"), """{ "Language": "ja", "Online": { "Country": "KR" } }""");
        var settings = SettingsReader.Read(AppContext.BaseDirectory, folder);
        // The data folder's file leaves SavePassword out, so that must still equal the value in a
        // new GameSettings.
        Assert.Equal(("ja", "KR", new GameSettings().SavePassword), (settings.Language, settings.Online.Country, settings.SavePassword));
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Split gives one piece only when the text has no line break, so a second line, or a break
    /// left at the end, fails the test. Empty errors give one empty piece, which then fails on the
    /// cause.
    /// </summary>
    private static void AssertRefuses(string cause, VirtualDisplay? display, string dataFolder, Action<ProcessStartInfo>? adjust = null)
    {
        using var game = new GameProcess(display, dataFolder, adjust);
        var (status, errors) = game.End();
        Assert.Contains(cause, Assert.Single(errors.Split('\n')));
        Assert.Equal(1, status);
    }
}
