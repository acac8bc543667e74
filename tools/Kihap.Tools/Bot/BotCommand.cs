/*
 * Defines the bot command, which plays one new game until the hours are up or the milestones are
 * reached, then writes the journal's report to standard output and the game's logged errors to
 * standard error.
 */
using System.CommandLine;

namespace Kihap.Tools;

public static class BotCommand
{
    public static Command Create()
    {
        var hours = new Option<double>("--hours") { Description = "The most hours to play.", DefaultValueFactory = _ => 1 };
        var seed = new Option<int>("--seed") { Description = "The same seed plays the same game.", DefaultValueFactory = _ => 1 };
        var steps = new Option<int>("--steps") { Description = "Frames a game second; fewer run faster.", DefaultValueFactory = _ => 60 };
        var trace = new Option<bool>("--trace") { Description = "Print the player's strength at every cleared stage." };
        var command = new Command("bot", "Play a new game as a sensible player, and print how it went.") { hours, seed, steps, trace };
        command.SetAction(given =>
        {
            using var bot = new Bot(given.GetValue(seed), given.GetValue(steps), given.GetValue(trace) ? Console.Out : null);
            bot.Play(TimeSpan.FromHours(given.GetValue(hours)));
            Report.Write(bot.Journal, Console.Out);
            bot.Errors.ForEach(Console.Error.WriteLine);
            // A single logged error makes the exit code 1, so a script can tell, even though the
            // report has been printed in full.
            return bot.Errors.Count == 0 ? 0 : 1;
        });
        return command;
    }
}
