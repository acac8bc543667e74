/*
 * Plays the dark school: a timed run of kills, then a boss, then a reward list that pays when it
 * is closed. Tests arrange the ending through the Runs helpers and compare the payout with the
 * kills counted by the run's panel. They also cover the record and the skip, which pays for the
 * recorded kills at the price of a scroll. Amounts are for the first level, taken from its
 * DarkLevel.
 */
using static Kihap.Game.Tests.Runs;

namespace Kihap.Game.Tests;

public sealed class DarkSchoolTests
{
    private const string Challenge = "UI_DarkSchool/ClickChallenge";
    private const string Skip = "UI_DarkSchool/ClickSkip";
    private const string Row = "UI_DarkItem/ClickItem";

    private static readonly DarkLevel First = new(0);

    [Theory]
    [InlineData(Ending.Win, 2)]
    [InlineData(Ending.Death, 1)]
    [InlineData(Ending.TimeOut, 1)]
    public void ARunPaysItsKillsWhenTheListClosesAndDoubleForTheBoss(Ending ending, int multiplier)
    {
        using var game = GameDriver.Play(Saves.Mighty);
        var panel = game.Game.ui_DarkInDun;
        // At this rate each kill is expected to drop at least one page, which the check of piece
        // against kills relies on.
        game.Core.UpdateStat(STAT.DARKPAGEDROP, "10000");
        game.EnterDarkSchool();
        Assert.Equal("30", game.TextsOf("UI_DarkInDugeon/Timer").Single());

        // The limit is a little above the 30 seconds on the timer, since the boss comes when they
        // run out.
        game.RunUntil(() => game.Game.stageType == en_Stage.DARKBOSS, seconds: 32);
        int kills = panel.curKill;
        Assert.Contains(Texts.Get("dark", "kill") + kills, game.TextsOf(nameof(UI_DarkInDugeon)));
        game.Arrange(ending);
        game.WaitForReward();

        Assert.True(kills > 1 && panel.piece >= kills);
        Assert.Equal(ending == Ending.TimeOut, panel.curTimer <= 0);
        // The list is on screen but not yet taken, so nothing may have been paid. Only TakeReward
        // below moves the goods into the save.
        Assert.Equal((0, 0), ((int)game.Held(Currency.DarkTicket), game.Save.PieceList[4]));
        game.TakeReward();
        game.AssertBackToNormal(panel);

        Assert.Equal(Number(First.TicketsPerKill) * kills * multiplier, game.Held(Currency.DarkTicket));
        Assert.Equal(Number(First.BadgesPerKill) * kills * multiplier, game.Held(Currency.DarkBadge));
        Assert.Equal(panel.piece, game.Save.PieceList[4]);
        // A win has multiplier 2 and so clears one level. Death and time-out give 1 - 1 = 0
        // cleared, yet the kills still set the record.
        Assert.Equal((kills, multiplier - 1), (game.Save.stageData.darkMaxKill[0], game.Save.stageData.clearDarkStage));
        Assert.Equal(3, game.Held(Currency.Scroll));
        Assert.True(game.Save.tutoList[TutorialStep.EnterDarkSchool].IsReady);
        Assert.Contains(Texts.Get("dark", "kill") + kills, game.TextsOf("UI_DarkSchool"));
    }

    [Fact]
    public void AFoeStillFallingAtTheTimeOutCountsInTheRunAsInTheStatistics()
    {
        using var game = GameDriver.Play(Saves.Mighty);
        var panel = game.Game.ui_DarkInDun;
        game.EnterDarkSchool();
        int killsBefore = game.Kills;
        game.RunUntil(() => panel.isTimerOn && panel.curTimer < 5);
        // Weakens the hero once some kills are made, and reloads the battle data to make it count.
        // Otherwise the hero could fell the foe before the last moment.
        Harmless(game.Save);
        game.Core.SetInitBattleData();
        game.RunUntil(() => panel.curTimer < 0.3 && game.Game.gameState == GAMESTATE.FIGHT);

        var foe = game.Enemy;
        // Deals the foe's whole health with under 0.3 seconds left, so that it is still falling
        // when the time runs out.
        foe.dmg.TakeDamage(foe.dmg.hp, isCritical: false, Damage.Dragon);
        // Waits for whichever comes first. The next check then proves that the boss stage began
        // before the fallen foe was gone, which is the case under test.
        game.RunUntil(() => game.Game.stageType == en_Stage.DARKBOSS || !foe.IsEnabled);

        Assert.Equal(en_Stage.DARKBOSS, game.Game.stageType);
        Assert.True(panel.curKill > 1);
        Assert.Equal(game.Kills - killsBefore, panel.curKill);
        Assert.Equal(panel.curKill, game.Save.stageData.darkMaxKill[0]);
        Assert.Contains($"{Texts.Get("dark", "killcur")}x {panel.curKill}", game.TextsOf(nameof(UI_DarkInDugeon)));
    }

    [Fact]
    public void OnlyAnOpenLevelCanBeChosenAndTheCurtainNamesIt()
    {
        // One cleared level opens rows 0 and 1, while row 2 stays closed.
        using var game = GameDriver.Play(save => save.stageData.clearDarkStage = 1);
        game.OpenScreen("dark");
        game.Tap(Row, 1);
        // Forgets the sound of the first choice. Pressing the chosen row again or the closed row
        // must then make no button sound.
        game.Sounds.Clear();
        game.Tap(Row, 1);
        game.Tap(Row, 2);
        Assert.DoesNotContain("btn", game.Sounds);

        game.EnterDarkSchool();
        game.RunUntil(() => game.TextsOf("UI_Curtain").Any(text => text != ""));
        Assert.Contains(new DarkLevel(1).Title(), game.TextsOf("UI_Curtain"));

        Assert.False(game.TryTap(game.Find(Challenge)));
        Assert.False(game.UI.ui_05.ui_YesPop.IsShown);
    }

    [Fact]
    public void AWeakerRunKeepsTheRecordAndLeavesAnotherMenuAlone()
    {
        using var game = GameDriver.Play(save =>
        {
            Arrange(save, Ending.Death);
            // A record above what this run reaches, so it must remain 15.
            save.stageData.darkMaxKill[0] = 15;
        });
        game.EnterDarkSchool();
        // Another menu is opened during the run. The run's end must not bring the dark school
        // screen up in front of it.
        game.OpenScreen("sandbag");
        game.WaitForReward();
        game.AssertBackToNormal(game.Game.ui_DarkInDun);

        Assert.Equal(15, game.Save.stageData.darkMaxKill[0]);
        Assert.False(game.UI.ui_02.ui_Dark.IsShown);
    }

    [Theory]
    [InlineData("UI_DarkInDugeon/Banner")]
    [InlineData("UI_Reward/Confirm")]
    public void ClosingTheGameAfterAWinPaysItOnce(string shown)
    {
        using var game = GameDriver.Play(Saves.Mighty);
        game.EnterDarkSchool();
        // Stops either at the win banner or at the waiting list, so the restart falls before the
        // goods are taken in both cases. The kills are read first, as the restart begins a new run
        // of the game.
        game.RunUntil(() => game.IsShown(shown));
        int kills = game.Game.ui_DarkInDun.curKill;
        game.Restart();

        Assert.Equal(Number(First.TicketsPerKill) * kills * 2, game.Held(Currency.DarkTicket));
        Assert.Equal(1, game.Save.stageData.clearDarkStage);
    }

    [Fact]
    public void ASkipNeedsARecordAndAScrollAndTakesTheBonusOnTheWholeSum()
    {
        using var game = GameDriver.Play(save => save.reward.darkEntranceScroll = "1");
        game.Core.UpdateStat(STAT.DARKFOODUP, "1");
        game.OpenScreen("dark");
        Assert.Equal(Face.Grey, game.Find(Skip).Get<FaceButton>().Look);
        Assert.False(game.TryTap(game.Find(Skip)));
        Assert.Equal(1, game.Held(Currency.Scroll));

        // The record is written straight into the save, and the second that follows lets the open
        // screen take notice of it.
        game.Save.stageData.darkMaxKill[0] = 7;
        game.Run(1);
        game.Tap(Skip);
        // The bonus is added once to the sum of seven kills. Added per kill, it would give 7 more
        // instead of 1.
        Assert.Equal(Number(First.TicketsPerKill) * 7 + 1, game.Held(Currency.DarkTicket));
        game.TakeReward();
        game.Tap(Skip);
        Assert.Equal(Texts.Common("lackscroll"), game.Notice);
        game.Tap(Challenge);

        // The only scroll is gone, so the challenge does not even ask for confirmation. The
        // statistic below stands at 1, for the skip that was paid.
        Assert.False(game.UI.ui_05.IsDimmed);
        Assert.Equal(Number(First.BadgesPerKill) * 7, game.Held(Currency.DarkBadge));
        Assert.Equal(1, game.Save.Dic_StatInfo["challdark"]);
    }
}
