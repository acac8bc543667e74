/*
 * Builds the "seal" command, which resolves its one .app argument to a full path and passes that
 * to BundleSealer.Seal.
 */
using System.CommandLine;

namespace Kihap.Tools;

public static class SealCommand
{
    public static Command Create()
    {
        var app = new Argument<DirectoryInfo>("app") { Description = "The .app folder to seal." };
        var command = new Command("seal", "Signs a macOS bundle ad hoc, its libraries and resources with it.") { app };
        command.SetAction(result => BundleSealer.Seal(result.GetRequiredValue(app).FullName));
        return command;
    }
}
