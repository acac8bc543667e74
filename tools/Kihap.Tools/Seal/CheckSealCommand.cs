/*
 * Prints each difference that SealCheck.Faults finds in the given bundle to standard error, and
 * exits with 0 if there is none or 1 otherwise, so that a script can stop there.
 */
using System.CommandLine;

namespace Kihap.Tools;

public static class CheckSealCommand
{
    public static Command Create()
    {
        var app = new Argument<DirectoryInfo>("app") { Description = "The .app folder whose seal to check." };
        var command = new Command("check-seal", "Recomputes a macOS bundle's ad-hoc seal from its files and names each difference.") { app };
        command.SetAction(result =>
        {
            var faults = SealCheck.Faults(result.GetRequiredValue(app).FullName);
            faults.ForEach(Console.Error.WriteLine);
            return faults.Count == 0 ? 0 : 1;
        });
        return command;
    }
}
