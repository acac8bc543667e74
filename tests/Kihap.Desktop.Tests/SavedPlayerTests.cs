/*
 * Starts the real program on a prepared save, ends it with a TERM signal, and checks that the
 * stage and the prologue flag read the same before and after.
 */
namespace Kihap.Desktop.Tests;

public sealed class SavedPlayerTests
{
    [LinuxFact]
    public void TheProgramPlaysTheMaxedSaveThatWasPreparedForIt()
    {
        using var player = new SavedPlayer(Saves.Maxed);
        var file = new SaveFile(player.Folder, SaveFile.PlayerName, new GameSettings().SavePassword);
        (int Stage, bool Prologued) Saved() => file.TryReadSave(out var save, out var fault)
            ? (save.stageData.clearStage, save.etc.isPrologued)
            : throw new InvalidDataException(fault);
        // Shows that the prepared values are on disk before the program runs, so that the last
        // check has a known start.
        Assert.Equal((Counts.Stages - 1, true), Saved());

        using var display = new VirtualDisplay();
        using (var game = player.Start(display))
        {
            // The game is ended first, so the log is searched after the whole run.
            Assert.Equal(0, game.End("TERM").Status);
            Assert.DoesNotContain(SceneNames.Prologue, game.Log);
        }

        Assert.Equal((Counts.Stages - 1, true), Saved());
    }
}
