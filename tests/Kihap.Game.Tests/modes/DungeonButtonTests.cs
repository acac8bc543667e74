/*
 * Makes sure that the challenge buttons of three modes are closed while another fight holds the
 * field and open again afterwards. The test starts a stage boss or a dark run, visits each screen
 * during the fight, waits for the field to return to normal and visits them again. The skip is
 * pressed in between, as it must work throughout.
 */
namespace Kihap.Game.Tests;

public sealed class DungeonButtonTests
{
    /// <summary>
    /// The dark school has to stay first, because the test takes its button by index 0.
    /// </summary>
    private static readonly (string Screen, string Button)[] Challenges =
    [
        ("dark", "UI_DarkSchool/ClickChallenge"),
        ("sundo", "UI_Sundo/GoToSundo"),
        ("bosstour", "UI_BossTour/ChallBossTour"),
    ];

    public enum Holder
    {
        StageBoss,
        DarkRun,
    }

    [Theory]
    [InlineData(Holder.StageBoss)]
    [InlineData(Holder.DarkRun)]
    public void EveryChallengeIsGreyAndTakesNoPressWhileAnotherFightHoldsTheField(Holder holder)
    {
        using var game = GameDriver.Play(save =>
        {
            Saves.Mighty(save);
            (save.stageData.norKill, save.stageData.clearStage, save.stageData.challStage) = (100, 30, 30);
            // A recorded run is needed for the skip pressed later.
            save.stageData.darkMaxKill[0] = 5;
        });
        game.OpenScreen("dark");
        var darkChallenge = game.Find(Challenges[0].Button).Get<FaceButton>();
        if (holder == Holder.StageBoss)
        {
            game.Tap("GoToBoss");
            game.AnswerYes();
        }
        else
        {
            game.Tap(darkChallenge);
            game.AnswerYes();
        }

        // The open screen goes grey with the change of stage, not at its next redraw.
        Assert.Equal(Face.Grey, darkChallenge.Look);
        game.WaitForCurtain();
        game.UntilFight();
        foreach (var (screen, button) in Challenges)
        {
            game.OpenScreen(screen);
            Assert.Equal(Face.Grey, game.Find(button).Get<FaceButton>().Look);
            Assert.False(game.TryTap(game.Find(button)), button);
        }

        // The skip pays at once and moves no stage, so it goes on working.
        game.OpenScreen("dark");
        game.Tap("UI_DarkSchool/ClickSkip");
        game.TakeReward();

        game.CloseMenu();
        // The stage boss ends in a normal fight, while the dark run ends with a reward list that
        // holds the game until it is taken. Either one stops the wait.
        game.RunUntil(() => game.Game is { stageType: en_Stage.NOR, gameState: GAMESTATE.FIGHT } && !game.UI.ui_05.IsDimmed
            || game.UI.ui_05.ui_Reward.IsShown, seconds: 120);
        if (game.UI.ui_05.ui_Reward.IsShown)
        {
            game.TakeReward();
        }

        game.UntilBackToNormal();
        foreach (var (screen, button) in Challenges)
        {
            game.OpenScreen(screen);
            Assert.Equal(Face.Yellow, game.Find(button).Get<FaceButton>().Look);
            game.Tap(button);
            Assert.True(game.UI.ui_05.IsDimmed, button);
            // Answering no starts no run, so the field is still free for the next button.
            game.AnswerNo();
        }
    }
}
