using SkiaSharp;

namespace Kihap.Tools;

/// <summary>One picture that the shots command can render.</summary>
public record Shot(string Name, Func<ShotContext, SKBitmap> Render, bool PerLanguage = false);

/// <param name="Language">"English", "Korean" or "Japanese".</param>
public sealed record ShotContext(Resources Resources, string Language)
{
    /// <summary>An empty world whose camera shows layer 0 in pixels, the origin in the middle of the screen.</summary>
    public HeadlessHost NewStage()
    {
        var world = new World(Resources, new Device { DataFolder = "" }, seed: 1);
        world.Scenes.Root.Add(new Camera());
        return new HeadlessHost(world);
    }
}

/// <summary>A family of shots. Every class of this project that implements it is found by itself.</summary>
public interface IShotSet
{
    IEnumerable<Shot> Shots(Resources resources);
}
