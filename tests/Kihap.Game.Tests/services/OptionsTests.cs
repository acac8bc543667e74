/*
 * Works the options pop-up from the main scene: sound switches, cloud buttons, player ID, language
 * and touch lock. The tests tap through the shared driver helpers, then compare what is shown with
 * the save in memory or on the disk. A change of language leads back to the title, so those tests
 * must sign in or choose offline play again before they go on.
 */
using Kihap.Backend;

namespace Kihap.Game.Tests;

public sealed class OptionsTests
{
    [Fact]
    public void TheSwitchesSilenceTheGameAndSurviveARestart()
    {
        using var game = GameDriver.Play();
        game.ChooseOption("bgm");
        game.ChooseOption("effect");
        Assert.False(AudioManager.Instance.bgmSource.IsPlaying);
        game.Core.SaveJsonData();
        // Drops the sounds made so far, so that the check after the restart hears just what
        // follows it.
        game.Sounds.Clear();

        game.Restart();
        // This tap turns the effects back on but is itself silent, as they are still off when it
        // lands. The later tap on the music switch is the first to be heard.
        game.ChooseOption("effect");
        Assert.Empty(game.Sounds);
        var icons = game.Find(nameof(UI_OptionPop)).InChildren<Sprite>().Select(sprite => sprite.SpriteName).ToHashSet();
        Assert.Superset(new HashSet<string> { "set_music_off", "set_volume_on" }, icons);

        game.ChooseOption("bgm");
        Assert.Contains("nor", game.Sounds);
    }

    [Fact]
    public void OfflineTheCloudIsPolitelyClosed()
    {
        using var game = new GameDriver();
        // Rigged before the first sign-in, which then ends in the offer to play offline.
        RiggedCloud.In(game).Fail("Login", CloudError.NoAnswer);
        game.TrySignIn();
        game.PlayOffline();

        foreach (var option in new[] { "save", "load" })
        {
            game.ChooseOption(option);
            Assert.Equal(Texts.Common("offnotice"), game.Message);
            game.Acknowledge();
        }
    }

    [Fact]
    public void ASaveBegunOfflineShowsTheIdOfALaterSignIn()
    {
        using var game = GameDriver.Play(save => save.etc.id = null);

        game.Tap($"{nameof(UI_Top)}/Options");

        Assert.Contains($"ID: {CloudManager.Instance.playerid}", game.TextsOf(nameof(UI_OptionPop)));
    }

    [Fact]
    public void TheLanguageChangesOnlyWhenAnotherIsChosenAndConfirmed()
    {
        // The badge count is a marker: finding 55 again at the end shows that the progress
        // outlived the change of language.
        using var game = GameDriver.Play(save => save.reward.redBadge = "55");
        game.ChooseOption("lng");
        game.Tap(Language.English);
        // English is already in use, so choosing it must not bring up the question.
        Assert.False(game.UI.ui_05.IsDimmed);
        game.Tap(Language.Korean);
        game.AnswerNo();
        Assert.Equal(Language.English, game.Save.etc.lng);

        game.Tap(Language.Japanese);
        game.AnswerYes();
        game.SignIn();
        game.EnterGame();

        Assert.Equal((Language.Japanese, "55"), (game.SaveOnDisk().etc.lng, game.Save.reward.redBadge));
        game.ChooseOption("lng");
        Assert.Contains(Tables.Language(Language.Japanese)["lng"]["title"].Text, game.TextsOf(nameof(UI_Lng)));
        Assert.Empty(game.Errors);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void BackOnTheTitleTheStartButtonWaitsForTheNewSignInOrTheOfflineChoice(bool signsIn)
    {
        using var game = ServiceRoads.PlayWith(out var cloud);
        if (!signsIn)
        {
            // Set after the first sign-in has succeeded, so the failure strikes the one that
            // follows the change of language.
            cloud.Fail("GetUserData", CloudError.NoAnswer);
        }

        game.ChooseOption("lng");
        game.Tap(Language.Korean);
        game.AnswerYes();
        // Tapped before the new sign-in is answered, so it must not leave the title.
        game.Tap("StartGame");
        game.WaitForAnswers();
        Assert.Equal(SceneNames.Title, game.World.Scenes.Name);

        if (signsIn)
        {
            game.EnterGame();
        }
        else
        {
            game.PlayOffline();
        }
    }

    /// <summary>
    /// A late tap does not begin a new run. The taps at 3.5, 4.2 and 4.4 lie within 0.9 seconds and
    /// still leave the lock shut, while one more at 4.6 opens it, counting from 4.2.
    /// </summary>
    [Theory]
    [InlineData(true, 0.0, 1.0, 2.5)]
    [InlineData(false, 0.0, 1.0, 3.5)]
    [InlineData(false, 0.0, 1.0, 3.5, 4.2, 4.4)]
    [InlineData(true, 0.0, 1.0, 3.5, 4.2, 4.4, 4.6)]
    public void TheLockOpensToThreeTapsWithinThreeSeconds(bool opens, params double[] moments)
    {
        using var game = GameDriver.Play();
        game.ChooseOption("lock");
        var start = game.World.Time;
        // Taps go to a point on the screen, not to the button, so the lock on top receives them.
        // The music must stay on, which shows that none reached the switch below.
        var overALiveButton = game.Find($"{nameof(UI_OptionPop)}/bgm").ScreenBox.Centre;

        foreach (var moment in moments)
        {
            game.RunUntil(() => game.World.Time - start >= moment);
            game.Tap(overALiveButton);
        }

        Assert.Equal((opens, true), (!game.UI.ui_05.ui_Lock.IsShown, game.Save.etc.isBgmOn));
    }
}
