namespace Kihap.Tools;

public enum KillMoment
{
    WhileStarting,
    InPlay,
    WhileSaving,

    /// <summary>After long enough with no input that only the autosave can have kept the progress.</summary>
    AfterIdling,
}

/// <param name="WasWriting">The kill left a half-made file beside the save.</param>
/// <param name="SecondsLost">The play that had not been saved.</param>
/// <param name="Kills">The enemies beaten according to the save.</param>
public readonly record struct KillOutcome(bool WasWriting, double SecondsLost, int Kills);

/// <summary>One player whose game is started and then killed with SIGKILL, again and again.</summary>
public sealed class KillTrial : IDisposable
{
    // The autosave's half minute, and the frame in which it falls due.
    private const double MostSecondsLost = 30.5;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(2);

    private readonly VirtualDisplay display = new();
    private readonly SavedPlayer player = new(Saves.Maxed);
    private readonly SaveFile file;
    private int kills;

    public KillTrial() => file = new SaveFile(player.Folder, SaveFile.PlayerName, new GameSettings().SavePassword);

    /// <summary>Throws if the save does not load, has gone backwards, or is too old.</summary>
    public KillOutcome Kill(KillMoment moment)
    {
        using var game = moment == KillMoment.WhileStarting ? new GameProcess(display, player.Folder) : player.Start(display);
        var begun = DateTime.UtcNow;
        var (soonest, latest) = moment switch
        {
            KillMoment.WhileStarting => (0, 2),
            KillMoment.AfterIdling => (31, 62),
            _ => (0, 6),
        };
        Rest(soonest, latest);
        var typing = moment == KillMoment.WhileSaving ? CatchWriting(game) : Task.CompletedTask;
        game.Process.Kill();
        var killed = DateTime.UtcNow;
        game.Process.WaitForExit();
        typing.Wait();

        Watchdog.Require(file.TryReadSave(out var save, out string? fault), fault);
        Watchdog.Require(!game.Log.Contains("[ERR]") && !game.Log.Contains("[FTL]"), game.Log);
        Watchdog.Require(save.Dic_StatInfo["killenemy"] >= kills, "The save has gone backwards.");
        kills = save.Dic_StatInfo["killenemy"];
        double lost = (killed - new[] { begun, File.GetLastWriteTimeUtc(file.FullPath) }.Max()).TotalSeconds;
        Watchdog.Require(lost <= MostSecondsLost, $"The last {lost} seconds were not saved.");
        return new(File.GetLastWriteTimeUtc(file.DraftPath) > begun, Math.Round(Math.Max(0, lost), 1), kills);
    }

    public void Dispose()
    {
        player.Dispose();
        display.Dispose();
    }

    private static void Rest(double least, double most) => Thread.Sleep(TimeSpan.FromSeconds(Random.Shared.Range(least, most)));

    /// <summary>Keeps pressing the space key, which saves, and returns in the middle of a write.</summary>
    private Task CatchWriting(GameProcess game)
    {
        var typing = Task.Run(() => game.Type(new string(' ', 100)));
        Rest(0.2, 0.5);

        // A write is over in a millisecond or so, which a poll that sleeps would miss.
        for (var end = DateTime.UtcNow + Patience; !File.Exists(file.DraftPath) && DateTime.UtcNow < end;)
        {
            Thread.Yield();
        }

        return typing;
    }
}
