using System.Diagnostics;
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

    [LinuxFact]
    public void WithoutSdlItSaysThatTheGameIsIncomplete()
    {
        string copy = Path.Combine(folder, "program");
        Process.Start("cp", ["-r", AppContext.BaseDirectory, copy]).WaitForExit();
        File.Delete(Path.Combine(copy, "libSDL3.so"));
        using var display = new VirtualDisplay();
        using var game = new GameProcess(display, folder, start =>
        {
            start.ArgumentList[0] = Path.Combine(copy, "Kihap.dll");
            start.Environment["LD_LIBRARY_PATH"] = null;
        });

        var (status, errors) = game.End();
        Assert.Contains("SDL3", Assert.Single(errors.Split('\n')));
        Assert.Contains("unpack the whole game again", errors);
        Assert.Equal(1, status);
        Assert.Contains("could not be loaded", game.Log);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
