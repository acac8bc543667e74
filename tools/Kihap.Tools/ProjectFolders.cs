namespace Kihap.Tools;

/// <summary>Where the checkout keeps what the tools read and write.</summary>
public static class ProjectFolders
{
    public static string Root { get; } = FindRoot();

    public static string Assets => Path.Combine(Root, "assets");

    /// <summary>The checkout's own assets, so that a changed drawing shows without a build.</summary>
    public static Resources Resources { get; } = new(Assets);

    private static string FindRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Kihap.slnx")))
            {
                return folder.FullName;
            }
        }

        throw new DirectoryNotFoundException("The tools run from inside a checkout of the project.");
    }
}
