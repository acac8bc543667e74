/*
 * Plays 3000 random actions per seed and fails on any reported fault, or when 50 or fewer controls
 * were tallied, since a stuck run proves little.
 */
namespace Kihap.Game.Tests;

public sealed class RandomPlayTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Random_play_from_a_new_a_mid_game_and_a_maxed_save_breaks_nothing(int seed)
    {
        var tally = new Tally();

        string? fault = EndureCommand.Run(seed, actions: 3000, tally);

        Assert.True(fault is null, fault);
        Assert.True(tally.Controls.Count > 50, $"The run never got far: {tally}");
    }
}
