namespace Kihap.Game.Tests;

internal static class RestartChecks
{
    /// <summary>What a purchase added on the spot must be what the next start works out from the save.</summary>
    public static void AssertStatsSurviveRestart(this GameDriver game)
    {
        var before = game.StatsDigest();
        game.Restart();
        Assert.Equal(before, game.StatsDigest());
        Assert.Empty(game.Errors);
    }
}
