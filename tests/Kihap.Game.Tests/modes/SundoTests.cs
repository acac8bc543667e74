/*
 * Fights the boss of the sundo mode and checks what a win, a loss, a restart and the resets do to
 * level, boss health and wallet. Climber starts a game at a given level with stats that decide the
 * ending in advance. A test then enters, waits for the reward list, and either takes it or lets
 * the game go back by itself. AssertFreshAt tells whether the saved level stands with its boss at
 * full health.
 */
using static Kihap.Game.Tests.Runs;

namespace Kihap.Game.Tests;

public sealed class SundoTests
{
    private const string Reset = "UI_Sundo/ClickInit";

    /// <summary>
    /// A win at 4 leads to 5, while 10 is the top: a win there pays as usual and leaves the level
    /// at 10 with the boss at full health again.
    /// </summary>
    [Theory]
    [InlineData(4, 5)]
    [InlineData(10, 10)]
    public void AWinPaysTheLevelFoughtAndClimbs(int fought, int next)
    {
        using var game = Climber(fought, Ending.Win);
        var gold = game.Held(Currency.Gold);
        game.EnterSundo();
        game.WaitForReward();
        // The list is on show but nothing is paid yet. This test does not take the reward, so the
        // payment has to come by itself before the normal stage is back.
        Assert.Equal(0, game.Held(Currency.RedBadge));
        game.AssertBackToNormal(game.Game.ui_SundoInDun);

        Assert.Equal(Number(new SundoLevel(fought).RedBadges), game.Held(Currency.RedBadge));
        Assert.Equal(gold + Number(new SundoLevel(fought).Gold), game.Held(Currency.Gold));
        AssertFreshAt(game, next);
    }

    [Theory]
    [InlineData(Ending.Death)]
    [InlineData(Ending.TimeOut)]
    public void ALossPaysHalfAndTheMasterKeepsHisWounds(Ending ending)
    {
        using var game = Climber(3, ending);
        var (level, gold) = (new SundoLevel(3), game.Held(Currency.Gold));
        game.EnterSundo();
        game.WaitForReward();
        // The timer tells the two losses apart: a dead hero leaves time on it.
        Assert.Equal(ending == Ending.TimeOut, game.Game.ui_SundoInDun.curTimer <= 0);
        game.TakeReward();
        game.AssertBackToNormal(game.Game.ui_SundoInDun);

        string left = game.Save.stageData.sundo.curHp;
        // The bounds mean wounded but alive: at least 1 health left and at least 1 lost.
        Assert.InRange(Number(left), 1, Number(level.BossHp) - 1);
        Assert.Equal((Number(level.RedBadges) / 2, gold), (game.Held(Currency.RedBadge), game.Held(Currency.Gold)));

        game.EnterSundo();
        game.WaitForCurtain();
        // The second fight has to start from the saved health, not from the level's full health.
        Assert.Equal(left, game.Game.ma_Stage.monObj!.dmg.hp);
    }

    [Fact]
    public void ClosingTheGameAtTheKillingBlowPaysTheLevelThatItRaised()
    {
        using var game = Climber(1, Ending.Win);
        game.EnterSundo();
        // The saved level goes up before any reward is taken, so the restart finds 2 in the save
        // and still has to pay for level 1.
        game.RunUntil(() => game.Save.stageData.sundo.lv == 2);
        game.Restart();

        Assert.Equal(Number(new SundoLevel(1).RedBadges), game.Held(Currency.RedBadge));
    }

    [Fact]
    public void ASaveBeforeTheListClosesHoldsTheRewardAndItIsNotPaidAgain()
    {
        using var game = Climber(1, Ending.Win);
        var reward = Number(new SundoLevel(1).RedBadges);
        game.EnterSundo();
        game.WaitForReward();
        // The pause provokes a save while the list is still open. Taking the reward afterwards
        // must not add it a second time, neither now nor after the next start.
        game.World.SetPaused(true);
        game.World.SetPaused(false);
        game.TakeReward();
        Assert.Equal(reward, game.Held(Currency.RedBadge));

        game.Launch();
        game.SignIn();
        Assert.Equal(reward, game.Held(Currency.RedBadge));
    }

    [Fact]
    public void TheScreenShowsTheHpLeftAndGreysTheChallengeWithoutAScroll()
    {
        using var game = Climber(3, Ending.TimeOut);
        // Integer division rounds down, so the added 1 keeps the share from falling below a
        // quarter: 10 / 4 + 1 is 3, not 2.
        game.Save.stageData.sundo.curHp = $"{Number(new SundoLevel(3).BossHp) / 4 + 1}";
        game.Save.reward.darkEntranceScroll = "0";
        game.Core.UpdateStat(STAT.SUNDOATKPOWER, "1250");
        game.OpenScreen("sundo");

        // The screen may show other texts as well; these three have to be among them.
        Assert.Superset(new HashSet<string> { "25.00%", "62%", "0/4" }, game.TextsOf("UI_Sundo").ToHashSet());
        Assert.False(game.TryTap(game.Find("UI_Sundo/GoToSundo")));

        game.Tap("UI_Sundo/ClickRewards");
        Assert.Equal(Counts.SundoLevels, game.FindAll(nameof(SundoRewardItem)).Count());
        game.Tap("UI_SundoReward/ClickClose");
        Assert.False(game.UI.ui_03.IsDimmed);
    }

    [Fact]
    public void ThePaidResetCostsGoldAndKeepsTheWeek()
    {
        using var game = Climber(6, Ending.TimeOut);
        var week = game.Save.dic_CoolTime[Cooldown.Sundo];
        // One short of the price of 100, so the reset is refused before the wallet is touched.
        game.Save.reward.gold = "99";
        game.OpenScreen("sundo");
        game.Tap(Reset);
        Assert.Equal(Texts.Common("lackgold"), game.Notice);

        game.Save.reward.gold = "100";
        game.Tap(Reset);
        game.AnswerYes();

        AssertFreshAt(game, 1);
        // The paid reset leaves the end of the running week where it was, so the free reset does
        // not move.
        Assert.Equal(("0", week), (game.Save.reward.gold, game.Save.dic_CoolTime[Cooldown.Sundo]));
    }

    [Fact]
    public void NeitherResetCutsIntoAFight()
    {
        using var game = Climber(6, Ending.TimeOut);
        game.Save.reward.gold = "100";
        game.EnterSundo();
        game.OpenScreen("dark");
        game.OpenScreen("sundo");
        game.Tap(Reset);
        Assert.Equal(Texts.Common("busyinit"), game.Notice);

        // Eight days end the week in the middle of the fight. The level has to stay at 6 until the
        // reward is taken, and the weekly reset follows in the next step.
        game.Sleep(TimeSpan.FromDays(8));
        game.WaitForReward();
        Assert.Equal(6, game.Save.stageData.sundo.lv);
        game.TakeReward();
        game.Step();

        AssertFreshAt(game, 1);
        // The new week counts from the late reset; 0.01 of a day leaves about 14 minutes for the
        // game time spent since.
        Assert.InRange((game.Save.dic_CoolTime[Cooldown.Sundo] - game.Core.svTime.Now).TotalDays, 6.99, 7);
    }

    [Theory]
    [InlineData(6, 6)]
    [InlineData(8, 1)]
    public void AStartAfterTheWeekIsOverBeginsAtTheBottom(int daysAway, int level)
    {
        using var game = Climber(6, Ending.TimeOut);
        game.Restart(TimeSpan.FromDays(daysAway));

        AssertFreshAt(game, level);
    }

    private static GameDriver Climber(int level, Ending ending) => GameDriver.Play(save =>
    {
        Arrange(save, ending);
        save.stageData.sundo = new Sundo { lv = level, curHp = new SundoLevel(level).BossHp };
    });

    private static void AssertFreshAt(GameDriver game, int level) =>
        Assert.Equal((level, new SundoLevel(level).BossHp), (game.Save.stageData.sundo.lv, game.Save.stageData.sundo.curHp));
}
