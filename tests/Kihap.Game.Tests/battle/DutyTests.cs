/*
 * Checks duties that hang on time or on single occasions: daily rewards, buffs, deliveries, saving
 * and the ripple under a press. Each test drives the whole game through a driver that can run it
 * for some seconds or restart it after a given absence. Results are read from the save, the stage
 * or the file on disk.
 */
namespace Kihap.Game.Tests;

public sealed class DutyTests
{
    /// <summary>
    /// The clock starts so that 13 hours stay within the day and 15 pass midnight. The top-up
    /// raises one scroll to four but never takes from nine.
    /// </summary>
    [Theory]
    [InlineData(13, "2", "2", "0")]
    [InlineData(15, "1", "4", "50")]
    [InlineData(15, "9", "9", "50")]
    public void TheFirstStartOfACalendarDayTopsTheScrollsUpAndPaysGold(int hoursAway, string held, string scrolls, string gold)
    {
        using var game = GameDriver.Play(save => save.reward.darkEntranceScroll = held);

        game.Restart(TimeSpan.FromHours(hoursAway));
        Assert.Equal(gold != "0", game.UI.ui_05.ui_Reward.IsShown);
        // A second start on the same day must add nothing.
        game.Restart();

        Assert.Equal((scrolls, gold), (game.Save.reward.darkEntranceScroll, game.Save.reward.gold));
    }

    [Fact]
    public void ANewPlayerIsGreetedBeforeTheFirstFight()
    {
        using var game = new GameDriver();
        game.SignIn();
        // With the prologue marked as seen, the greeting is all that stands before the fight.
        game.Save.etc.isPrologued = true;
        game.EnterGame();
        game.Run(3);
        // No player object yet: the fight waits for the greeting to be acknowledged.
        Assert.Null(game.Stage.playerObj);

        game.Acknowledge();
        game.UntilFight();

        Assert.Equal("0", game.Save.reward.gold);
    }

    [Fact]
    public void ABuffRunsOnAfterARestartForTheTimeItHasLeft()
    {
        using var game = GameDriver.Play();
        var plain = game.Core.btStat;
        // The save holds the moment each buff ends. After ten minutes away the power buff has one
        // minute left and the move buff is over, so only power may be doubled.
        game.Save.dic_CoolTime[Cooldown.PowerBuff] = game.Core.svTime.Now.AddMinutes(11);
        game.Save.dic_CoolTime[Cooldown.MoveBuff] = game.Core.svTime.Now.AddMinutes(9);

        game.Restart(TimeSpan.FromMinutes(10));
        Assert.Equal(plain with { power = Lib.TimesBiginteger(plain.power, "2") }, game.Core.btStat);
        // 50 s are inside the last minute; ten more pass its end.
        game.Run(50);
        Assert.True(game.Core.isPowerUp);
        game.Run(10);

        Assert.Equal(plain, game.Core.btStat);
    }

    [Fact]
    public void TheDeliveryComesAfterThreeMinutesOfTheNormalStageAlone()
    {
        using var game = GameDriver.Play(Saves.Mighty);
        game.Run(100);
        game.Begin(en_Stage.BOSS);
        game.RunUntil(() => game.Game.stageType == en_Stage.NOR);

        // 100 + 78 = 178 s, just short of three minutes. The boss stage in between must not count,
        // or the delivery would be here already.
        game.Run(78);
        Assert.False(game.Game.delObj.isActive);
        game.Run(2);
        Assert.True(game.Game.delObj.isActive);
    }

    [Fact]
    public void TheSpaceKeyAPauseAndAChangeOfFocusEachSave()
    {
        using var game = GameDriver.Play();
        Action[] occasions = [() => game.Press(Key.Space), () => game.World.SetPaused(true), () => game.World.SetFocused(true)];
        foreach (var (index, occasion) in occasions.Index())
        {
            // A different value for each occasion, so the file can only match if this very
            // occasion wrote it.
            game.Save.reward.vip = $"{index + 1}";
            occasion();
            Assert.Equal($"{index + 1}", game.Core.LoadJsonFile<Data>(game.Folder, SaveFile.PlayerName)!.reward.vip);
        }
    }

    [Fact]
    public void EachPressMakesOneRippleUnderThePointer()
    {
        using var game = GameDriver.Play();
        // Evaluated anew at each check. Spent ripples stay in the pool's list, so only active ones
        // may count.
        var ripples = PoolManager.Instance.poolDicList["touch"].Where(node => node.Active);
        var point = new Vec2(600, 500);

        game.World.Input.PointerDown(point);
        game.Run(0.2);
        Assert.Equal(0, (Assert.Single(ripples).ScreenBox.Centre - point).Length, 1e-6);
        game.Run(0.5);
        Assert.Empty(ripples);
    }
}
