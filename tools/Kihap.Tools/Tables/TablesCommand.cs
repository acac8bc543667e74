/*
 * Builds the command that overwrites the balance tables under the assets folder. Each file is
 * saved before the next is generated, so a failure midway leaves the earlier ones already
 * rewritten.
 */
using System.CommandLine;

namespace Kihap.Tools;

public static class TablesCommand
{
    public static Command Create()
    {
        var command = new Command("tables", "Rewrite the generated entries of the balance tables from their formulas.");
        command.SetAction(_ =>
        {
            foreach (var (file, text) in TableGenerator.Generate(Path.Combine(ProjectFolders.Assets, "data")))
            {
                File.WriteAllText(file, text);
                Console.WriteLine(Path.GetRelativePath(ProjectFolders.Root, file));
            }
        });
        return command;
    }
}
