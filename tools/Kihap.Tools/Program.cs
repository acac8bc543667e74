/*
 * Builds the command line of the development tools: each call adds one subcommand, and what the
 * chosen subcommand returns becomes the exit code of the process.
 */
using System.CommandLine;
using Kihap.Tools;

var root = new RootCommand("Development tools of Kihap.");
root.Add(ShotsCommand.Create());
root.Add(BotCommand.Create());
root.Add(EndureCommand.Create());
root.Add(KillCommand.Create());
root.Add(BenchCommand.Create());
root.Add(SoundsCommand.Create());
root.Add(TablesCommand.Create());
root.Add(BenchServerCommand.Create());
root.Add(IconCommand.Create());
root.Add(PictureCommand.Create());
root.Add(SealCommands.Seal());
root.Add(SealCommands.Check());
root.Add(BuildPathCheck.Create());

return root.Parse(args).Invoke();
