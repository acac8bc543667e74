using System.CommandLine;
using Kihap.Desktop;

// First of all: the command line's texts already read a culture, which without ICU would abort the runtime.
var withoutIcu = SystemIcu.Check();
var dataDir = new Option<string>("--data-dir")
{
    Description = "The folder for the save, the log and your own appsettings.json.",
    DefaultValueFactory = _ => DataFolder.DefaultPath,
};
var root = new RootCommand("Kihap, an idle martial-arts game.") { dataDir };
root.SetAction(result => Launcher.Run(result.GetRequiredValue(dataDir), withoutIcu));
// On a first start from the Finder, macOS may add a process serial number, which is no option of the game's.
string[] options = [.. args.Where(argument => !argument.StartsWith("-psn_", StringComparison.Ordinal))];
return root.Parse(options).Invoke();
