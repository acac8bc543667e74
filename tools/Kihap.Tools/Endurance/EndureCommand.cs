/*
 * Builds the command that plays seeded random runs one after another, each in a Monkey of its own.
 * A run's fault comes back as text, so the later seeds still play, and one Tally sums up the runs.
 * The exit code is 1 if a run met a fault.
 */
using System.CommandLine;

namespace Kihap.Tools;

public static class EndureCommand
{
    /// <summary>The saves that the runs begin with, in turn.</summary>
    private static readonly Action<Data>?[] Starts = [null, Saves.MidGame, Saves.Maxed];

    public static Command Create()
    {
        var seed = new Option<int>("--seed") { Description = "Of the first run; each further run takes the next." };
        var runs = new Option<int>("--runs") { Description = "From a new, a mid-game, a maxed save.", DefaultValueFactory = _ => 3 };
        var actions = new Option<int>("--actions") { Description = "In each run.", DefaultValueFactory = _ => 10000 };
        var badLine = new Option<bool>("--bad-line") { Description = "Also cut and hang the connection to the cloud." };
        var list = new Option<bool>("--controls") { Description = "Print the controls that were aimed at." };
        var command = new Command("endure", "Play at random, and print whatever breaks.") { seed, runs, actions, badLine, list };
        command.SetAction(given =>
        {
            var total = new Tally();
            // Filling the array is what plays the runs, so the total is complete before the lines
            // below read it. Clean runs give null, which OfType drops.
            string[] faults = [.. Enumerable.Range(given.GetValue(seed), given.GetValue(runs))
                .Select(next => Run(next, given.GetValue(actions), total, given.GetValue(badLine))).OfType<string>()];
            string[] lines = [.. given.GetValue(list) ? total.Controls : [], .. faults, $"{total}", $"{faults.Length} runs met a fault."];
            Array.ForEach(lines, Console.WriteLine);
            return faults.Length == 0 ? 0 : 1;
        });
        return command;
    }

    /// <summary>Plays the run of a seed, and tells its fault if it meets one.</summary>
    public static string? Run(int seed, int actions, Tally total, bool badLine = false)
    {
        // The seed also picks the save: seed 4 gives 4 % 3 = 1, the mid-game one.
        using var monkey = new Monkey(Starts[seed % Starts.Length], seed, badLine);
        try
        {
            monkey.Play(actions);
            return null;
        }
        catch (Exception error)
        {
            return $"Seed {seed}:\n{monkey.Trail}\n{error}\n";
        }
        finally
        {
            // Faulted runs count too, but without their controls, which Play hands over only at
            // its end.
            total.Add(monkey.Tally);
        }
    }
}
