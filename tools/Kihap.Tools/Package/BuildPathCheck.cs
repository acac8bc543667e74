using System.CommandLine;
using System.Reflection.Metadata;
using System.Text;

namespace Kihap.Tools;

/// <summary>Finds the files for players that name the checkout they were built in, as an unmapped build writes into each.</summary>
public static class BuildPathCheck
{
    public static Command Create()
    {
        var folders = new Argument<DirectoryInfo[]>("folder") { Description = "The unpacked packages.", Arity = ArgumentArity.OneOrMore };
        var command = new Command("check-paths", "Names each file under the folders that holds the path of this checkout.") { folders };
        command.SetAction(result =>
        {
            var faults = result.GetRequiredValue(folders).SelectMany(folder => Faults(folder.FullName, ProjectFolders.Root)).ToList();
            faults.ForEach(Console.Error.WriteLine);
            return faults.Count == 0 ? 0 : 1;
        });
        return command;
    }

    /// <summary>A line for each file that holds <paramref name="root"/> as text, or whose symbols name a source file under it.</summary>
    public static List<string> Faults(string folder, string root)
    {
        root = Path.TrimEndingDirectorySeparator(root);
        byte[][] spellings = [Encoding.UTF8.GetBytes(root), Encoding.Unicode.GetBytes(root)];
        List<string> faults = [];
        foreach (string file in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            string name = Path.GetRelativePath(folder, file);
            byte[] bytes = File.ReadAllBytes(file);
            if (spellings.Any(spelling => bytes.AsSpan().IndexOf(spelling) >= 0))
            {
                faults.Add($"{name} holds the path of the checkout that built it, {root}.");
            }
            else if (SourceFiles(bytes).FirstOrDefault(source => source.StartsWith(root + "/", StringComparison.Ordinal)) is { } source)
            {
                // A portable symbol file keeps each folder of a path apart, so the whole path is never there to be found.
                faults.Add($"{name} names the source file {source}.");
            }
        }

        return faults;
    }

    /// <summary>The source files that a portable symbol file names; none for any other file.</summary>
    private static IEnumerable<string> SourceFiles(byte[] bytes)
    {
        if (!bytes.AsSpan().StartsWith("BSJB"u8))
        {
            return [];
        }

        try
        {
            using var symbols = MetadataReaderProvider.FromPortablePdbImage([.. bytes]);
            var reader = symbols.GetMetadataReader();
            return [.. reader.Documents.Select(document => reader.GetString(reader.GetDocument(document).Name))];
        }
        catch (BadImageFormatException)
        {
            return [];
        }
    }
}
