/*
 * Checks what the player is told when the game cannot start or breaks in play, and that an error
 * in play is saved first. Some tests call SystemServices, SystemBox, Launcher, SystemIcu and
 * LoadFailure directly with made-up failures. The Linux ones start the real game with a library
 * spoilt, hidden or without its driver, or with its window broken by another X client, then
 * compare the errors, the log and the exit status. Files that a test spoils are copies or stand in
 * its temporary folder, so the system and the built program stay as they are.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text.RegularExpressions;
using Serilog.Core;

namespace Kihap.Desktop.Tests;

public sealed class ErrorReportTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("kihap-").FullName;

    /// <summary>
    /// Each row has a name for the failure message, a box in place of SDL's, and whether the
    /// system's own box must follow. A box that returns false and one that throws a load error must
    /// both lead there.
    /// </summary>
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
        // The system's box must be called once with the same text, or not at all when SDL has
        // shown the error. A second call would fail too, as the list pattern allows one entry.
        List<string> shown = [];
        SystemServices.ShowError("Kihap: no window", box, shown.Add);
        Assert.True(fallsBack ? shown is ["Kihap: no window"] : shown is [], sdl);
    }

    /// <summary>
    /// Linux has null because it has no box of its own here to fall back on.
    /// </summary>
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
        // This reads the save from the game's folder, so it sees what is on disk and not what the
        // running world holds in memory.
        var save = new SaveFile(game.Folder, SaveFile.PlayerName, game.Settings.SavePassword);
        int? killsWhenShown = null;

        // The play step changes the kills in memory and then throws, and the message step reads
        // the save file. It can find 4321 there only if the save was written between the two;
        // showing the error first would leave an older count or none.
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
                // An unreadable save gives -1, which tells it apart from null, the value left when
                // the message was never shown.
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
        // The whole program is copied because the library is spoilt in place, beside the dll that
        // loads it.
        string copy = Path.Combine(folder, "program");
        Process.Start("cp", ["-r", AppContext.BaseDirectory, copy]).WaitForExit();
        spoil(Path.Combine(copy, "libSDL3.so"));
        using var display = new VirtualDisplay();
        using var game = new GameProcess(display, folder, start =>
        {
            start.ArgumentList[0] = Path.Combine(copy, "Kihap.dll");
            // A null value leaves the variable out of the new process, so a library path inherited
            // from the tests cannot supply a working SDL3.
            start.Environment["LD_LIBRARY_PATH"] = null;
        });

        var (status, errors) = game.End();
        string line = Assert.Single(errors.Split('\n'));
        // The reason goes into the pattern unescaped, as the rows write it as a regular
        // expression. The parentheses around it are escaped, since they are part of the message.
        Assert.True(Regex.IsMatch(line, $@"^Kihap: the library SDL3 could not be loaded \({reason}\); "), $"{sdl}: {line}");
        Assert.Contains("unpack the whole game again", errors);
        Assert.Equal(1, status);
        Assert.Contains("could not be loaded", game.Log);
    }

    /// <summary>A library of the system, by the start of its files' names, and what the game says of it.</summary>
    public static TheoryData<string, string, string> SystemLibraries => new()
    {
        { "libssl.so", "OpenSSL", "libssl3 on Debian 12 and Ubuntu 22.04, libssl3t64 on Ubuntu 24.04" },
        { "libcrypto.so", "OpenSSL", "libssl3 on Debian 12 and Ubuntu 22.04, libssl3t64 on Ubuntu 24.04" },
        { "libicuuc.so", "ICU", "libicu72 on Debian 12, libicu70 on Ubuntu 22.04, libicu74 on Ubuntu 24.04" },
        { "libicui18n.so", "ICU", "libicu72 on Debian 12, libicu70 on Ubuntu 22.04, libicu74 on Ubuntu 24.04" },
        { "libicudata.so", "ICU", "libicu72 on Debian 12, libicu70 on Ubuntu 22.04, libicu74 on Ubuntu 24.04" },
        { "libfontconfig.so.1", "fontconfig", "libfontconfig1 on Debian and Ubuntu" },
        { "libGL.so.1", "OpenGL", "libgl1 on Debian and Ubuntu" },
        { "libGLX_mesa.so.0", "OpenGL", "libglx-mesa0 on Debian and Ubuntu" },
        { "libX11.so.6", "X11", "libx11-6 on Debian and Ubuntu" },
        { "libXext.so.6", "X11", "libxext6 on Debian and Ubuntu" },
    };

    [LinuxTheory]
    [MemberData(nameof(SystemLibraries))]
    public void WithoutALibraryOfTheSystemItStopsAtOnceAndSaysWhatToInstall(string hidden, string kind, string packages)
    {
        // An empty file where the loader looks first, under each name that the system's library has, for every version.
        string hiding = Directory.CreateDirectory(Path.Combine(folder, "hiding")).FullName;
        // The pattern takes in each version, so libssl.so also finds libssl.so.3. OfType turns the
        // nullable results of GetFileName into plain strings.
        string[] names = [.. Directory.GetFiles(SystemLibraryFolder, $"{hidden}*").Select(Path.GetFileName).OfType<string>()];
        // Mesa's is also the system's fallback for OpenGL over the network, under another name.
        names = hidden == SystemLibrary.MesaGlx ? [.. names, "libGLX_indirect.so.0"] : names;
        // Were the library not installed, nothing would be hidden and the test would prove
        // nothing, so it fails here instead.
        Assert.NotEmpty(names);
        foreach (string name in names)
        {
            // The loader takes the first file with the right name and gives up on it with "file
            // too short"; it does not go on to the system's good copy.
            File.WriteAllBytes(Path.Combine(hiding, name), []);
        }

        string data = Path.Combine(folder, "data");
        using var display = new VirtualDisplay();
        using var game = new GameProcess(display, data, start => start.Environment["LD_LIBRARY_PATH"] = hiding);

        var (status, errors) = game.End();
        // The group catches the full file name, and \1 demands the same name in the reason. If
        // libicuuc.so.72 is said to have failed, the reason must be about libicuuc.so.72 in the
        // hiding folder, and not about another library.
        string told = $@"the system's {kind} library ({Regex.Escape(hidden)}[\d.]*) could not be loaded \({Regex.Escape(hiding)}/\1: file too short\); "
            + $@"install its package, {Regex.Escape(packages)}\.";
        Assert.Matches($"^Kihap: {told}$", Assert.Single(errors.Split('\n')));
        Assert.Matches(told, game.Log);
        Assert.Equal(1, status);
        // A start that fails this early may leave its lock and log but no save. The names are
        // sorted because GetFiles promises no order.
        Assert.Equal(["kihap.lock", "kihap.log"], Directory.GetFiles(data).Select(Path.GetFileName).Order());
    }

    /// <summary>The ICU libraries that are there, and what the game says when, as things are, ICU cannot be used.</summary>
    public static TheoryData<string[], string> IcuLibraries => new()
    {
        { [], @"the system's ICU library libicuuc could not be loaded \(no version of it is installed\); " },
        {
            ["libicuuc.so.1001"],
            @"the system's ICU library libicui18n\.so\.1001 could not be loaded \(cannot open shared object file: No such file or directory\); "
        },
    };

    /// <summary>
    /// With nothing installed, 1002, 1001 and 1000 are all passed over, and libicuuc is named with
    /// no version. With libicuuc.so.1001 there, 1002 is passed over and 1001 is settled on, so its
    /// missing libicui18n is what gets named.
    /// </summary>
    [LinuxTheory]
    [MemberData(nameof(IcuLibraries))]
    public void TheIcuLibraryThatIsMissingIsNamed(string[] installed, string told)
    {
        // Versions that no system has, so that the loader's own reasons are read; a version whose libicuuc is absent is passed over.
        string said = SystemIcu.Describe(["1002", "1001", "1000"], file =>
        {
            // A file in the list counts as loaded because the callback returns. For another, the
            // real load throws, with the loader's own words as the reason.
            if (!installed.Contains(file))
            {
                NativeLibrary.Load(file);
            }
        });
        Assert.True(Regex.IsMatch(said, $"^{told}install its package, libicu72 on Debian 12, "), said);
    }

    [LinuxFact]
    public void WithoutTheOpenGlDriverItStopsAndSaysWhichPackageBringsIt()
    {
        // The OpenGL library then finds no driver, and the X server refuses the context, which Xlib alone would end the game on.
        string data = Path.Combine(folder, "data");
        // Mesa looks for its drivers in this empty folder, while the OpenGL library itself still
        // loads.
        string drivers = Directory.CreateDirectory(Path.Combine(folder, "no-drivers")).FullName;
        using var display = new VirtualDisplay();
        using var game = new GameProcess(display, data, start => start.Environment["LIBGL_DRIVERS_PATH"] = drivers);

        var (status, errors) = game.End();
        const string told = @"OpenGL is not available: the X server refused it \(Bad\w+ .*\); if the system's OpenGL driver is missing, "
            + @"install its package, libgl1-mesa-dri on Debian and Ubuntu\.";
        // Only the last line that is not empty is compared, so lines printed before it by the
        // libraries do not matter.
        Assert.Matches($"^Kihap: {told}$", errors.Split('\n', StringSplitOptions.RemoveEmptyEntries)[^1]);
        Assert.Matches(told, game.Log);
        Assert.Equal(1, status);
    }

    /// <summary>What another X client does to the game, with xdotool, and what the game says of it.</summary>
    public static TheoryData<string, string> XFailures => new()
    {
        // From xdotool's own connection: the game's next request on its window fails, whichever of SDL's or OpenGL's it is.
        { "windowclose", @"the X server refused a request of the game's: Bad(Window|Drawable) \(invalid [^)]+\), request \d+\.\d+ \(\w+[^)]*\)\." },
        // The X server closes the game's connection.
        { "windowkill", @"the connection to the X server was lost\." },
    };

    [LinuxTheory]
    [MemberData(nameof(XFailures))]
    public void WhenAnotherXClientBreaksTheWindowInPlayTheGameSavesSaysWhyAndStops(string xdotool, string line)
    {
        using var player = new SavedPlayer();
        var save = new SaveFile(player.Folder, SaveFile.PlayerName, new GameSettings().SavePassword);
        // A save that cannot be read throws with its fault, so a damaged save is not taken for one
        // without kills.
        int Kills() => save.TryReadSave(out var saved, out string? fault) ? saved.Dic_StatInfo["killenemy"] : throw new InvalidDataException(fault);
        using var display = new VirtualDisplay();
        using (var game = player.Start(display))
        {
            // Saved with Space until she has won a fight, so that the last save before the break is some frames old.
            game.WaitUntil(() => Kills() > 0, () => game.Press("space"));
            int kills = Kills();
            // Taken before the window is broken, so that a later time on the file shows it was
            // written again after this point.
            var saved = File.GetLastWriteTimeUtc(save.FullPath);
            display.Xdotool(xdotool, game.Window);

            // No signal is named here, unlike at the second start: the broken window has to be
            // what ends the game.
            var (status, errors) = game.End();
            string told = $"{errors}\n{game.Log}";
            Assert.True(Regex.IsMatch(Assert.Single(errors.Split('\n')), $"^Kihap: {line}$"), told);
            Assert.True(Regex.IsMatch(game.Log, $"\\[FTL\\] The game stopped: {line}"), told);
            Assert.Equal(1, status);
            Assert.True(File.GetLastWriteTimeUtc(save.FullPath) > saved, told);
            // She may win more fights between the count and the break, so the kills may grow but
            // must not shrink.
            Assert.InRange(Kills(), kills, int.MaxValue);
        }

        // Its lock went with it, and the save plays on.
        using var again = player.Start(display);
        Assert.Equal((0, ""), again.End("TERM"));
    }

    /// <summary>A library that could not load, and the start of what the player is told.</summary>
    public static TheoryData<string, string> SystemOrGame => new()
    {
        {
            "'libSkiaSharp' or one of its dependencies.\n/usr/lib/libfontconfig.so.1: file too short\n"
            + "libSkiaSharp.so: cannot open shared object file: No such file or directory",
            "the system's fontconfig library libfontconfig.so.1 could not be loaded (/usr/lib/libfontconfig.so.1: file too short); "
            + "install its package, libfontconfig1 on Debian and Ubuntu."
        },
        {
            "'libSkiaSharp' or one of its dependencies.\nlibfontconfig.so.1: cannot open shared object file: No such file or directory\n"
            + "libSkiaSharp.so: cannot open shared object file: No such file or directory",
            "the system's fontconfig library libfontconfig.so.1 could not be loaded (libfontconfig.so.1: cannot open shared object file: "
        },
        {
            "'libX11.so.6' or one of its dependencies.\nlibX11.so.6: cannot open shared object file: No such file or directory",
            "the system's X11 library libX11.so.6 could not be loaded (cannot open shared object file: No such file or directory); "
            + "install its package, libx11-6 on Debian and Ubuntu."
        },
        {
            "'libSkiaSharp' or one of its dependencies.\n/game/libSkiaSharp.so: cannot open shared object file: No such file or directory\n"
            + "libSkiaSharp.so: cannot open shared object file: No such file or directory",
            "the library libSkiaSharp could not be loaded (cannot open shared object file: No such file or directory); a file of the game is "
        },
        {
            "'libSkiaSharp' or one of its dependencies.\n/game/libSkiaSharp.so: invalid ELF header",
            "the library libSkiaSharp could not be loaded (/game/libSkiaSharp.so: invalid ELF header); a file of the game is "
        },
        {
            "'SDL3' or one of its dependencies.\n/usr/lib/libc.so.6: version `GLIBC_2.99' not found (required by /game/libSDL3.so)",
            "the library SDL3 could not be loaded (/usr/lib/libc.so.6: version `GLIBC_2.99' not found (required by /game/libSDL3.so)); a file "
        },
    };

    /// <summary>
    /// The report is put into the form of .NET's own message. The library named at its head is not
    /// always the one to blame: where libSkiaSharp fails because of libfontconfig.so.1, the
    /// system's package is told. Where libc.so.6 lacks a version that libSDL3.so requires, the
    /// game's SDL3 is told instead. Some rows hold only the start of the answer, hence StartsWith.
    /// </summary>
    [Theory]
    [MemberData(nameof(SystemOrGame))]
    public void ALibraryOfTheSystemIsToldFromOneOfTheGames(string report, string told) =>
        Assert.StartsWith(told, LoadFailure.Describe(new DllNotFoundException($"Unable to load shared library {report}\n")));

    [Fact]
    public void TheReadmeInstallsThePackageOfEachLibraryOfTheSystemOnEachSystem()
    {
        string[] lines = File.ReadAllLines(Path.Combine(ProjectFolders.Root, "README.md"));
        foreach (var (system, package) in (ValueTuple<string, Func<SystemLibrary, string>>[])
                 [("Debian 12", one => one.Debian12), ("Ubuntu 22.04", one => one.Ubuntu2204), ("Ubuntu 24.04", one => one.Ubuntu2404)])
        {
            // Single fails if the README has no such line for the system, or two. Of "sudo apt
            // install a b # Debian 12", the part before # has five words, and [3..] drops the
            // first three, which leaves a and b.
            string[] installed = lines.Single(line => line.StartsWith("sudo apt install ") && line.EndsWith($"# {system}"))
                .Split('#')[0].Split(' ', StringSplitOptions.RemoveEmptyEntries)[3..];
            // The README may install more than is needed, but must have the package of each
            // library in SystemLibrary.All and the OpenGL driver, which is added separately.
            Assert.Superset(SystemLibrary.All.Select(package).Append(SystemLibrary.OpenGlDriver).ToHashSet(), installed.ToHashSet());
        }
    }

    /// <summary>
    /// These are a Windows message, a failure inside a type's initializer and a macOS message of
    /// several lines. The second names no library, so the answer can only speak of "a library of
    /// the game".
    /// </summary>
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

    /// <summary>
    /// Find comes first because the load error may be wrapped: in the row with
    /// TypeInitializationException, the reason told is the inner exception's message.
    /// </summary>
    [Theory]
    [MemberData(nameof(ForeignLoadFailures))]
    public void OnWindowsAndMacOsTooTheLoadersReasonIsTold(Exception failure, string told) =>
        Assert.StartsWith(told, LoadFailure.Describe(LoadFailure.Find(failure)!));

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>The folder of the system's own libraries: the one that this process took its C library from.</summary>
    private static string SystemLibraryFolder => Path.GetDirectoryName(
        File.ReadLines("/proc/self/maps").Select(line => line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[^1])
            .First(path => Path.GetFileName(path).StartsWith("libc.so.", StringComparison.Ordinal)))!;

    /// <summary>Renames the first version of glibc that the library needs to one that no glibc has.</summary>
    private static void NeedsAnUnknownGlibc(string library)
    {
        byte[] bytes = File.ReadAllBytes(library);
        // One byte is changed in place, so the file keeps its length and its offsets. "GLIBC_" is
        // six characters long, so at + 6 is the digit 2, and GLIBC_2.17, for example, becomes
        // GLIBC_9.17.
        int at = bytes.AsSpan().IndexOf("GLIBC_2."u8);
        // IndexOf gives -1 when nothing is found, and the next line would then overwrite byte 5 of
        // the file.
        Assert.True(at >= 0);
        bytes[at + "GLIBC_".Length] = (byte)'9';
        File.WriteAllBytes(library, bytes);
    }
}
