/*
 * Wins a stage boss, interrupts the game at a chosen moment and checks what the next start finds
 * in the save. ChallengeTheBoss prepares the save and accepts the fight, the test waits for the
 * fall or the banner, and End closes, kills or re-enters the game. The gauge is checked both as a
 * saved count and as shown text, because the two could disagree after a restart.
 */
namespace Kihap.Game.Tests;

/// <summary>A won stage boss spends its gauge in the save at once, whatever ends the game before its banner has gone.</summary>
public sealed class StageBossSaveTests
{
    /// <summary>
    /// Twelve kills show READY here, while the next stage asks for 14, so kills carried over would
    /// show up in its gauge.
    /// </summary>
    private const int Stage = 19;

    public enum Ending
    {
        Closed,
        KilledAfterAutosave,
        LanguageChanged,
    }

    [Theory]
    [InlineData(Ending.Closed, 0.0, true)]
    [InlineData(Ending.Closed, 2.9, true)]
    [InlineData(Ending.KilledAfterAutosave, 0.0, true)]
    [InlineData(Ending.KilledAfterAutosave, 1.5, true)]
    [InlineData(Ending.LanguageChanged, 1.0, true)]
    [InlineData(Ending.Closed, 1.5, false)]
    [InlineData(Ending.KilledAfterAutosave, 2.9, false)]
    public void TheNextStartHasNoKillsOnTheStageThatTheWinLeft(Ending ending, double intoTheBanner, bool isFurthest)
    {
        using var game = ChallengeTheBoss(isFurthest);
        game.RunUntil(() => game.IsShown("UI_Top/Banner"));
        game.Run(intoTheBanner);
        // Makes sure that the chosen delay, up to 2.9 s, still falls within the banner. Otherwise
        // the ending would test an ordinary moment.
        Assert.True(game.IsShown("UI_Top/Banner"));

        End(game, ending);

        // A win at the frontier moves on from 19 to 20. On an earlier stage the hero stays on 19,
        // and the cleared stage stays at 25.
        int stage = isFurthest ? Stage + 1 : Stage;
        Assert.Equal((stage, 0), (game.Save.stageData.challStage, game.Save.stageData.norKill));
        Assert.Equal([$"0/{UI_Top.GetTotalVal()}"], game.TextsOf("BossGauge"));
        Assert.False(game.TryTap(game.Find("GoToBoss")));
        Assert.Equal(isFurthest ? Stage + 1 : Stage + 6, game.Save.stageData.clearStage);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void ASaveWhileTheBossFallsHoldsItsPrizeWithTheNextStage()
    {
        using var game = ChallengeTheBoss(isFurthest: true);
        game.RunUntil(() => game.Game.IsDecided);
        // The fight is decided but the boss is still on the field, so the save falls between the
        // blow and the banner.
        Assert.True(game.Enemy.IsEnabled);
        // Read before the game is killed: the prize must already be counted here and come back
        // unchanged, neither lost nor paid twice.
        string badges = game.Save.reward.badge;

        game.KillAfterAutosave();

        Assert.Equal((Stage + 1, Stage + 1, 0), (game.Save.stageData.challStage, game.Save.stageData.clearStage, game.Save.stageData.norKill));
        Assert.Equal(badges, game.Save.reward.badge);
        Assert.Equal(1, game.Save.Dic_StatInfo["challboss"]);
    }

    [Fact]
    public void AfterTheBannerTheGaugeCountsTheNextStagesKillsFromNothing()
    {
        using var game = ChallengeTheBoss(isFurthest: true);
        game.RunUntil(() => game.IsShown("UI_Top/Banner"));
        game.World.SetPaused(true);

        game.UntilBackToNormal();
        Assert.Equal(["0/14"], game.TextsOf("BossGauge"));
        game.RunUntil(() => game.Save.stageData.norKill == 1);
        Assert.Equal(["1/14"], game.TextsOf("BossGauge"));
    }

    /// <summary>A strong hero with a full gauge who has taken up the boss's challenge, on the furthest stage or an earlier one.</summary>
    private static GameDriver ChallengeTheBoss(bool isFurthest)
    {
        // The caller owns the returned game and must dispose of it.
        var game = GameDriver.Play(save =>
        {
            Saves.Mighty(save);
            (save.stageData.challStage, save.stageData.clearStage, save.stageData.norKill) = (Stage, isFurthest ? Stage : Stage + 6, 12);
        });
        Assert.Equal(["READY"], game.TextsOf("BossGauge"));
        game.Tap("GoToBoss");
        game.AnswerYes();
        return game;
    }

    private static void End(GameDriver game, Ending ending)
    {
        switch (ending)
        {
            case Ending.Closed:
                game.Restart();
                break;
            case Ending.KilledAfterAutosave:
                game.KillAfterAutosave();
                break;
            // Changing the language leads back through sign-in, so the game has to be entered
            // again before the stage can be checked.
            default:
                game.ChooseOption("lng");
                game.Tap(Language.Korean);
                game.AnswerYes();
                game.SignIn();
                game.EnterGame();
                break;
        }
    }
}
