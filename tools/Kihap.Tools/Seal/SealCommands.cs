/*
 * Builds the two command-line verbs for a bundle's seal. Both take one .app folder through the
 * same argument helper and pass on its full path, one to BundleSealer and the other to SealCheck.
 */
using System.CommandLine;

namespace Kihap.Tools;

/// <summary>Sealing a macOS bundle ad hoc, and reading the seal back.</summary>
public static class SealCommands
{
    public static Command Seal()
    {
        var app = App("The .app folder to seal.");
        var command = new Command("seal", "Signs a macOS bundle ad hoc, its libraries and resources with it.") { app };
        command.SetAction(result => BundleSealer.Seal(result.GetRequiredValue(app).FullName));
        return command;
    }

    public static Command Check()
    {
        var app = App("The .app folder whose seal to check.");
        var command = new Command("check-seal", "Recomputes a macOS bundle's ad-hoc seal from its files and names each difference.") { app };
        command.SetAction(result =>
        {
            var faults = SealCheck.Faults(result.GetRequiredValue(app).FullName);
            faults.ForEach(Console.Error.WriteLine);
            // The exit code lets a script stop on a bad seal: 0 when the list is empty, otherwise
            // 1, with the faults on standard error.
            return faults.Count == 0 ? 0 : 1;
        });
        return command;
    }

    private static Argument<DirectoryInfo> App(string description) => new("app") { Description = description };
}
