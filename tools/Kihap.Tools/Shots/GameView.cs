namespace Kihap.Tools;

/// <summary>A state of the real game, shot in each language. The layout test goes over every one of them.</summary>
/// <param name="Open">Starts a game in the given language and brings it to the state.</param>
public sealed record GameView(string Name, Func<string, GameDriver> Open) : Shot(Name, context => Shoot(Open, context.Language), true)
{
    // Long enough for a pop-up to spring open.
    private const double Settling = 0.3;

    /// <summary>A state reached from the main scene.</summary>
    public GameView(string name, Action<Data>? save, Action<GameDriver> reach)
        : this(name, language => Reach(GameDriver.Play(save, language), reach)) { }

    public static GameDriver Reach(GameDriver game, Action<GameDriver> reach)
    {
        reach(game);
        game.Run(Settling);
        return game;
    }

    private static SkiaSharp.SKBitmap Shoot(Func<string, GameDriver> open, string language)
    {
        using var game = open(language);
        var shot = game.Screenshot();
        foreach (string fault in LayoutCheck.Faults(game))
        {
            Console.Error.WriteLine($"{language}: {fault}");
        }

        return shot;
    }
}
