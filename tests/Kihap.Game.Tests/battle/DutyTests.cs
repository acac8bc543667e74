namespace Kihap.Game.Tests;

public sealed class DutyTests
{
    [Theory]
    [InlineData(13, "2", "2", "0")]
    [InlineData(15, "1", "4", "50")]
    [InlineData(15, "9", "9", "50")]
    public void The_first_start_of_a_calendar_day_tops_the_scrolls_up_and_pays_gold(int hoursAway, string held, string scrolls, string gold)
    {
        using var game = GameDriver.Play(save => save.reward.darkEntranceScroll = held);

        game.Restart(TimeSpan.FromHours(hoursAway));
        Assert.Equal(gold != "0", game.UI.ui_05.ui_Reward.IsShown);
        game.Restart();

        Assert.Equal((scrolls, gold), (game.Save.reward.darkEntranceScroll, game.Save.reward.gold));
    }

    [Fact]
    public void A_new_player_is_greeted_before_the_first_fight()
    {
        using var game = new GameDriver();
        game.SignIn();
        game.Save.etc.isPrologued = true;
        game.EnterGame();
        game.Run(3);
        Assert.Null(game.Stage.playerObj);

        game.Acknowledge();
        game.UntilFight();

        Assert.Equal("0", game.Save.reward.gold);
    }

    [Fact]
    public void A_buff_runs_on_after_a_restart_for_the_time_it_has_left()
    {
        using var game = GameDriver.Play();
        var plain = game.Core.btStat;
        game.Save.dic_CoolTime[Cooldown.PowerBuff] = game.Core.svTime.Now.AddMinutes(11);
        game.Save.dic_CoolTime[Cooldown.MoveBuff] = game.Core.svTime.Now.AddMinutes(9);

        game.Restart(TimeSpan.FromMinutes(10));
        Assert.Equal(plain with { power = Lib.TimesBiginteger(plain.power, "2") }, game.Core.btStat);
        game.Run(50);
        Assert.True(game.Core.isPowerUp);
        game.Run(10);

        Assert.Equal(plain, game.Core.btStat);
    }

    [Fact]
    public void The_delivery_comes_after_three_minutes_of_the_normal_stage_alone()
    {
        using var game = GameDriver.Play(Saves.Mighty);
        game.Run(100);
        game.Begin(en_Stage.BOSS);
        game.RunUntil(() => game.Game.stageType == en_Stage.NOR);

        game.Run(78);
        Assert.False(game.Game.delObj.isActive);
        game.Run(2);
        Assert.True(game.Game.delObj.isActive);
    }

    [Fact]
    public void The_space_key_a_pause_and_a_change_of_focus_each_save()
    {
        using var game = GameDriver.Play();
        Action[] occasions = [() => game.Press(Key.Space), () => game.World.SetPaused(true), () => game.World.SetFocused(true)];
        foreach (var (index, occasion) in occasions.Index())
        {
            game.Save.reward.vip = $"{index + 1}";
            occasion();
            Assert.Equal($"{index + 1}", game.Core.LoadJsonFile<Data>(game.Folder, SaveFile.PlayerName)!.reward.vip);
        }
    }

    [Fact]
    public void Each_press_makes_one_ripple_under_the_pointer()
    {
        using var game = GameDriver.Play();
        var ripples = PoolManager.Instance.poolDicList["touch"].Where(node => node.Active);
        var point = new Vec2(600, 500);

        game.World.Input.PointerDown(point);
        game.Run(0.2);
        Assert.Equal(0, (Assert.Single(ripples).ScreenBox.Centre - point).Length, 1e-6);
        game.Run(0.5);
        Assert.Empty(ripples);
    }
}
