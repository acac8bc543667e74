/*
 * Opens each view by name in each language and fails with the faults that LayoutCheck finds, one
 * test case per view.
 */
namespace Kihap.Game.Tests;

public sealed class LayoutTests
{
    private static readonly Dictionary<string, GameView> Views =
        ShotsCommand.All(ProjectFolders.Resources).OfType<GameView>().ToDictionary(view => view.Name);

    public static TheoryData<string> Names => [.. Views.Keys];

    [Theory]
    [MemberData(nameof(Names))]
    public void EveryViewIsWholeReadableAndReachableInEveryLanguage(string name)
    {
        var faults = Language.All.SelectMany(language =>
        {
            using var game = Views[name].Open(language);
            // ToList reads the faults while the game is open; a lazy query would run after its
            // disposal.
            return LayoutCheck.Faults(game).Select(fault => $"{language}: {fault}").ToList();
        }).ToList();

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }
}
