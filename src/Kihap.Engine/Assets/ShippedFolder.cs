namespace Kihap.Engine;

/// <summary>The folder that holds the shipped assets and settings: the program's own, or the Resources of the macOS bundle it is in.</summary>
public static class ShippedFolder
{
    public static string Path { get; } = Of(AppContext.BaseDirectory);

    /// <summary>A bundle's Contents/MacOS holds code only, since the system seals no data there; the data sits in Contents/Resources.</summary>
    public static string Of(string programFolder)
    {
        string program = System.IO.Path.TrimEndingDirectorySeparator(programFolder);
        string? contents = System.IO.Path.GetDirectoryName(program);
        if (contents is not null && System.IO.Path.GetFileName(program) == "MacOS" && System.IO.Path.GetFileName(contents) == "Contents")
        {
            string resources = System.IO.Path.Combine(contents, "Resources");
            if (Directory.Exists(System.IO.Path.Combine(resources, "assets")))
            {
                return resources;
            }
        }

        return programFolder;
    }
}
