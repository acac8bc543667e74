/*
 * Runs fights for a long time, at extreme speeds or across many resets, and checks that nothing
 * stalls, tears or piles up. Each test starts a game through GameDriver.Play, steps simulated time
 * and reads the stage through the helpers in Fights. FrameSeconds sets the step, so a day of play
 * passes in coarse frames of 0.1 s before one fine frame is measured. PeakCensus and AssertNoGap
 * hold the two repeated checks, for leftover objects and for the scrolling background.
 */
namespace Kihap.Game.Tests;

public sealed class EnduranceTests
{
    [Theory]
    [InlineData(1, 1, 60)]
    [InlineData(10, 1, 10)]
    [InlineData(1, 10, 10)]
    [InlineData(10, 10, 60)]
    [InlineData(30, 30, 10)]
    public void TheBattleNeverStallsAndTheEnemyAlwaysStandsAtStrikingDistance(int attack, int move, int framesPerSecond)
    {
        using var game = GameDriver.Play(save =>
        {
            Saves.Advanced(save);
            // Speeds are saved as text in units of Lib.Whole, so move 10 is stored as ten times
            // that number.
            Saves.Mighty(save);
            (save.stat.atkSpeed, save.stat.moveSpeed) = ($"{attack * Lib.Whole}", $"{move * Lib.Whole}");
        });
        game.FrameSeconds = 1.0 / framesPerSecond;

        for (var fight = 0; fight < 100; fight++)
        {
            var kills = game.Kills;
            // Each of the hundred kills has six simulated seconds to happen, which is what catches
            // a stall.
            game.RunUntil(() => game.Kills > kills, seconds: 6);
            Assert.Equal(1, game.Enemy.Node.Position.X, 0.02);
            AssertNoGap(game);
        }
    }

    [Fact]
    public void AtBaseSpeedTheWalkBetweenTwoEnemiesTakesTwoSeconds()
    {
        using var game = GameDriver.Play(Saves.Mighty);
        game.UntilFight();
        game.RunUntil(() => game.Game.gameState == GAMESTATE.MOVETOTARGET);
        var start = game.World.Time;

        game.UntilFight();

        // Multiplying by the move speed turns the measured time back into time at base speed: a
        // walk of 1 s at speed 2 also gives 2.
        Assert.Equal(2, (game.World.Time - start) * game.Core.btStat.moveSpeed, 0.2);
    }

    [Fact]
    public void ADayOnOneStageLeavesNothingBehindAndTheFieldScrollsAsSmoothly()
    {
        using var game = GameDriver.Play(save =>
        {
            Saves.Mighty(save);
            save.memberList.ForEach(member => member.isOpen = true);
        });
        game.FrameSeconds = 0.1;
        game.Run(1800);
        // Both censuses are peaks over half an hour, because a single count would depend on the
        // moment within a fight.
        var early = PeakCensus(game);

        for (var minute = 0; minute < 24 * 60; minute++)
        {
            game.Run(60);
            AssertNoGap(game);
        }

        // Chance moves a peak by a few; a leak of one a kill would be twenty thousand.
        Assert.All(PeakCensus(game).Zip(early), count => Assert.InRange(count.First, 0, count.Second + 8));
        game.FrameSeconds = 1.0 / 60;
        game.UntilFight();
        game.RunUntil(() => game.Game.gameState == GAMESTATE.MOVETOTARGET);
        var before = game.Enemy.Node.ScreenBox.MinX;
        game.Step();
        // One frame of 1/60 s must move the enemy left by a sixtieth of a field unit times the
        // move speed, even with a day on the clock.
        Assert.Equal(Layers.FieldPixelsPerUnit / 60 * game.Core.btStat.moveSpeed, before - game.Enemy.Node.ScreenBox.MinX, 1e-3);
    }

    [Fact]
    public void ResettingTheStageAbandonsNoEnemies()
    {
        using var game = GameDriver.Play();
        var nodes = game.World.Root.Descendants().Count();

        for (var i = 0; i < 5; i++)
        {
            game.Stage.ResetStage();
            game.WaitForCurtain();
        }

        Assert.Equal(nodes, game.World.Root.Descendants().Count());
    }

    /// <summary>The most nodes, tweens, routines and listeners seen in half an hour of play.</summary>
    private static int[] PeakCensus(GameDriver game)
    {
        int[] peak = [0, 0, 0, 0];
        for (var sample = 0; sample < 1800; sample++)
        {
            game.Run(1);
            var world = game.World;
            int[] now = [world.Root.Descendants().Count(), world.Tweens.Count, world.Routines.Count, EventManager.ListenerCount];
            // Keeps the larger value position by position: [10, 2, 0, 4] and [9, 3, 0, 4] give
            // [10, 3, 0, 4].
            peak = [.. peak.Zip(now, Math.Max)];
        }

        return peak;
    }

    private static void AssertNoGap(GameDriver game)
    {
        foreach (var layer in new[] { game.Stage.sk_Bg_0, game.Stage.sk_Bg_1 })
        {
            var tiles = layer.Tiles.Select(tile => tile.Node.ScreenBox).OrderBy(box => box.MinX).ToList();
            // From left to right, the first tile must begin at or before the screen's left edge
            // and reach the second, which must reach the right edge.
            Assert.True(tiles[0].MinX <= 0 && tiles[0].MaxX >= tiles[1].MinX && tiles[1].MaxX >= Screen.Width, string.Join(", ", tiles));
        }
    }
}
