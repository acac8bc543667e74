/*
 * Builds the command that kills the game round after round. One KillTrial serves them all, so each
 * round goes on from the save that the last one left, and a failed check throws, which ends the
 * series.
 */
using System.CommandLine;

namespace Kihap.Tools;

public static class KillCommand
{
    public static Command Create()
    {
        var times = new Option<int>("--times") { Description = "How often to start and kill it.", DefaultValueFactory = _ => 100 };
        var command = new Command("kill", "Kill the real executable at random moments, and check its save each time.") { times };
        command.SetAction(given =>
        {
            using var trial = new KillTrial();
            for (int round = 1; round <= given.GetValue(times); round++)
            {
                // Rounds 5 to 9 of each ten hit a write; only the tenth takes the long idle wait.
                var moment = (round % 10) switch
                {
                    0 => KillMoment.AfterIdling,
                    1 or 2 => KillMoment.WhileStarting,
                    3 or 4 => KillMoment.InPlay,
                    _ => KillMoment.WhileSaving,
                };
                Console.WriteLine($"{round} {moment}: {trial.Kill(moment)}");
            }
        });
        return command;
    }
}
