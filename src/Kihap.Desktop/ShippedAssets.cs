namespace Kihap.Desktop;

/// <summary>The assets shipped with the program.</summary>
public static class ShippedAssets
{
    public static Resources Open()
    {
        var resources = new Resources(Path.Combine(ShippedFolder.Path, "assets"));
        using var list = new StreamReader(typeof(ShippedAssets).Assembly.GetManifestResourceStream("assets.txt")!);
        while (list.ReadLine() is { } file)
        {
            if (!resources.Exists(file))
            {
                throw new AssetException($"The asset {file} is missing.");
            }
        }

        return resources;
    }

    /// <summary>Parses the drawings in the background, so that no screen has to when it first opens.</summary>
    public static Task WarmUp(Resources resources) => Task.Factory.StartNew(
        () =>
        {
            // A malformed asset ends this task unheard; the main thread meets the same error and reports it.
            foreach (string name in resources.Art.Names)
            {
                resources.Art.Get(name).Prepare();
            }
        },
        TaskCreationOptions.LongRunning);
}
