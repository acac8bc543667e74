using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text.RegularExpressions;
using Serilog.Core;

namespace Kihap.Desktop.Tests;

public sealed class ErrorReportTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("kihap-").FullName;

    public static TheoryData<string, Func<string, bool>, bool> Boxes => new()
    {
        { "shown", _ => true, false },
        { "refused", _ => false, true },
        { "no SDL", _ => throw new DllNotFoundException("SDL3"), true },
        { "an SDL of another version", _ => throw new EntryPointNotFoundException("SDL_ShowSimpleMessageBox"), true },
        { "an SDL for another processor", _ => throw new BadImageFormatException("SDL3"), true },
    };

    [Theory]
    [MemberData(nameof(Boxes))]
    public void WhereSdlShowsNoBoxTheSystemsOwnShowsTheError(string sdl, Func<string, bool> box, bool fallsBack)
    {
        List<string> shown = [];
        SystemServices.ShowError("Kihap: no window", box, shown.Add);
        Assert.True(fallsBack ? shown is ["Kihap: no window"] : shown is [], sdl);
    }

    public static TheoryData<OSPlatform, Action<string>?> SystemBoxes => new()
    {
        { OSPlatform.Windows, SystemBox.Windows },
        { OSPlatform.OSX, SystemBox.Mac },
        { OSPlatform.Linux, null },
    };

    [Theory]
    [MemberData(nameof(SystemBoxes))]
    public void WindowsAndMacOsEachDrawTheirOwnBox(OSPlatform system, Action<string>? box) => Assert.Equal(box, SystemBox.For(system));

    [Fact]
    public void AnErrorInPlayIsSavedBeforeItIsShown()
    {
        using var game = GameDriver.Play();
        var save = new SaveFile(game.Folder, SaveFile.PlayerName, game.Settings.SavePassword);
        int? killsWhenShown = null;

        int status = Launcher.PlayOut(
            game.World,
            () =>
            {
                game.Save.Dic_StatInfo["killenemy"] = 4321;
                throw new InvalidOperationException("a broken move");
            },
            game.Folder,
            Logger.None,
            message =>
            {
                Assert.Contains("a broken move", message);
                killsWhenShown = save.TryReadSave(out var saved, out _) ? saved.Dic_StatInfo["killenemy"] : -1;
                return 1;
            });

        Assert.Equal((1, 4321), (status, killsWhenShown));
    }

    /// <summary>How SDL is broken, and the loader's reason, which alone is given.</summary>
    public static TheoryData<string, Action<string>, string> BrokenSdl => new()
    {
        { "missing", File.Delete, "cannot open shared object file: No such file or directory" },
        { "not a library", library => File.WriteAllText(library, new string('?', 100)), @"\S+/libSDL3\.so: invalid ELF header" },
        {
            "built for a newer glibc", NeedsAnUnknownGlibc,
            @"\S+/lib\w+\.so\.6: version `GLIBC_9\.[0-9.]+' not found \(required by \S+/libSDL3\.so\)"
        },
    };

    [LinuxTheory]
    [MemberData(nameof(BrokenSdl))]
    public void WhereSdlCannotLoadItSaysWhyAndThatTheGameIsIncomplete(string sdl, Action<string> spoil, string reason)
    {
        string copy = Path.Combine(folder, "program");
        Process.Start("cp", ["-r", AppContext.BaseDirectory, copy]).WaitForExit();
        spoil(Path.Combine(copy, "libSDL3.so"));
        using var display = new VirtualDisplay();
        using var game = new GameProcess(display, folder, start =>
        {
            start.ArgumentList[0] = Path.Combine(copy, "Kihap.dll");
            start.Environment["LD_LIBRARY_PATH"] = null;
        });

        var (status, errors) = game.End();
        string line = Assert.Single(errors.Split('\n'));
        Assert.True(Regex.IsMatch(line, $@"^Kihap: the library SDL3 could not be loaded \({reason}\); "), $"{sdl}: {line}");
        Assert.Contains("unpack the whole game again", errors);
        Assert.Equal(1, status);
        Assert.Contains("could not be loaded", game.Log);
    }

    [LinuxTheory]
    [InlineData("libssl")]
    [InlineData("libcrypto")]
    public void WithoutOpenSslItStopsAtOnceAndSaysWhatToInstall(string hidden)
    {
        // An empty file where the loader looks first, for each version that the runtime would take.
        string hiding = Directory.CreateDirectory(Path.Combine(folder, "hiding")).FullName;
        foreach (string version in new[] { "3", "1.1" })
        {
            File.WriteAllBytes(Path.Combine(hiding, $"{hidden}.so.{version}"), []);
        }

        string data = Path.Combine(folder, "data");
        using var game = new GameProcess(null, data, start => start.Environment["LD_LIBRARY_PATH"] = hiding);

        var (status, errors) = game.End();
        string told = $@"the system's OpenSSL library libssl\.so\.3 could not be loaded \({Regex.Escape(hiding)}/{hidden}\.so\.3: file too short\); "
            + "install OpenSSL 3, which on Debian and Ubuntu is the package libssl3 ";
        Assert.Matches($"^Kihap: {told}", Assert.Single(errors.Split('\n')));
        Assert.Matches(told, game.Log);
        Assert.Equal(1, status);
        Assert.Equal(["kihap.lock", "kihap.log"], Directory.GetFiles(data).Select(Path.GetFileName).Order());
    }

    public static TheoryData<Exception, string> ForeignLoadFailures => new()
    {
        {
            new DllNotFoundException(
                "Unable to load DLL 'SDL3' or one of its dependencies: The specified module could not be found. (0x8007007E)"),
            "the library SDL3 could not be loaded (The specified module could not be found. (0x8007007E)); "
        },
        {
            new TypeInitializationException("SDL.SDL3", new BadImageFormatException("Bad format. (0x8007000B)")),
            "a library of the game could not be loaded (Bad format. (0x8007000B)); "
        },
        {
            new DllNotFoundException(
                "Unable to load shared library 'SDL3' or one of its dependencies.\n"
                + "dlopen(/Game/libSDL3.dylib, 0x0001): tried: '/Game/libSDL3.dylib' (not a mach-o file), '/OS/Game/libSDL3.dylib' (no such file)\n"
                + "dlopen(/Game/SDL3, 0x0001): tried: '/Game/SDL3' (no such file)"),
            "the library SDL3 could not be loaded (dlopen(/Game/libSDL3.dylib, 0x0001): tried: '/Game/libSDL3.dylib' (not a mach-o file)"
        },
    };

    [Theory]
    [MemberData(nameof(ForeignLoadFailures))]
    public void OnWindowsAndMacOsTooTheLoadersReasonIsTold(Exception failure, string told) =>
        Assert.StartsWith(told, LoadFailure.Describe(LoadFailure.Find(failure)!));

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>Renames the first version of glibc that the library needs to one that no glibc has.</summary>
    private static void NeedsAnUnknownGlibc(string library)
    {
        byte[] bytes = File.ReadAllBytes(library);
        int at = bytes.AsSpan().IndexOf("GLIBC_2."u8);
        Assert.True(at >= 0);
        bytes[at + "GLIBC_".Length] = (byte)'9';
        File.WriteAllBytes(library, bytes);
    }
}
