/*
 * Plays a new player's first session in the real game with mouse and keys, up to a saved kill,
 * then starts it again to see that the save is used. Rehearse first walks the same screens in a
 * GameDriver without a window and returns the points to click, so the test holds no fixed
 * positions for the controls. The real game is followed from outside, by its scenes, the colours
 * at those points, its log and the save file in the shared folder.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Kihap.Desktop.Tests;

public sealed class FirstRunTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("kihap-").FullName;

    [LinuxFact]
    public void ANewPlayerClicksAndTypesToAFirstKillAndFindsItAtTheNextStart()
    {
        var at = Rehearse();
        using var display = new VirtualDisplay();
        string recording = Path.Combine(folder, "sound.raw");
        int kills;
        // SDL's disk driver writes the sound to a file in place of a device, so the test can look
        // at the samples afterwards.
        using (var game = new GameProcess(display, folder, start =>
            (start.Environment["SDL_AUDIO_DRIVER"], start.Environment["SDL_AUDIO_DISK_OUTPUT_FILE"]) = ("disk", recording)))
        {
            game.WaitUntil(() => game.ColourAt(at.NameField) == SKColors.White);
            game.Type("Mari");
            game.Press("Return");
            game.WaitForScene(SceneNames.Prologue, () => game.Click(at.Start));
            game.WaitForScene(SceneNames.Loading, () => game.Click(at.Start));
            game.WaitForScene(SceneNames.Main);

            game.WaitUntil(() => game.ColourAt(at.Confirm) == Theme.Yellow.ToSkia());
            // The guide's corner tells its state: cream means that it is open, and another colour
            // that it has closed. Confirm is clicked only once its own yellow has been seen.
            game.WaitUntil(() => game.ColourAt(at.GuideCorner) == Theme.Cream.ToSkia(), () => game.Click(at.Confirm));
            game.WaitUntil(() => game.ColourAt(at.GuideCorner) != Theme.Cream.ToSkia(), () => game.Click(at.CloseGuide));
            game.WaitUntil(() => SavedKills() > 0, () => game.Press("space"));

            kills = SavedKills();
            Assert.Equal(0, game.End("TERM").Status);
            Assert.DoesNotContain("[ERR]", game.Log);
        }

        // Read after the game has ended, so the recording is whole. A game that played only
        // silence would leave nothing but zeros.
        Assert.Contains(MemoryMarshal.Cast<byte, int>(File.ReadAllBytes(recording)).ToArray(), sample => sample != 0);

        // In a window of another shape, so that the clicks have to cross the letterbox.
        using var again = new GameProcess(display, folder);
        again.Resize(1000, 600);
        // Start now leads straight to the main scene, and the log must not name the prologue, as
        // the player is already known.
        again.WaitForScene(SceneNames.Main, () => again.Click(at.Start));
        Assert.Equal(0, again.End("TERM").Status);
        Assert.DoesNotContain(SceneNames.Prologue, again.Log);
        Assert.InRange(SavedKills(), kills, int.MaxValue);
    }

    [LinuxFact]
    public void StartedFromTheFinderWithAProcessSerialNumberItPlays()
    {
        using var display = new VirtualDisplay();
        // Index 0 is the program's dll, so this becomes the first argument that the game itself
        // receives.
        using var game = new GameProcess(display, folder, start => start.ArgumentList.Insert(1, "-psn_0_4242"));
        game.WaitForScene(SceneNames.Title);

        Assert.Equal((0, ""), game.End("TERM"));
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>Walks the same road with no window, to learn where the controls are.</summary>
    private static (Vec2 NameField, Vec2 Start, Vec2 Confirm, Vec2 GuideCorner, Vec2 CloseGuide) Rehearse()
    {
        using var game = new GameDriver();
        Rect Box(string path)
        {
            // The control must be shown before its box is read, and the game is run on for a
            // further 0.5 in between.
            game.RunUntil(() => game.IsShown(path));
            game.Run(0.5);
            return game.Find(path).ScreenBox;
        }

        // Clear of the caret and of the captions.
        static Vec2 Side(Rect box) => new(box.MinX + 24, box.Centre.Y);

        // The steps keep the game's order, since each control is shown only after the one before
        // it has been dealt with. Side takes a point 24 in from the left edge at half height.
        var field = Side(Box("TextField"));
        game.SignIn();
        var start = Box("StartGame").Centre;
        game.Tap(start);
        var confirm = Side(Box("UI_ConfirmPop/ClickCon"));
        game.Acknowledge();
        var close = Box("UI_Tutorial/Close").Centre;
        var guide = game.UI.ui_04.ui_Tuto.myObj.ScreenBox;
        return (field, start, confirm, new(guide.MinX + 14, guide.MinY + 40), close);
    }

    /// <summary>
    /// Reads the save from disk at each call, so it can be polled while the game runs. An
    /// unreadable save throws with its fault and does not count as zero.
    /// </summary>
    private int SavedKills() =>
        new SaveFile(folder, SaveFile.PlayerName, new GameSettings().SavePassword).TryReadSave(out var save, out var fault)
        ? save.Dic_StatInfo["killenemy"]
        : throw new InvalidDataException(fault);
}
