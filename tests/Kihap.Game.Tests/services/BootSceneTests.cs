/*
 * Follows a player from the title to the main scene: title art and terms button, the ranking, the
 * prologue, and the loading texts on the way. Most of these tests drive a new GameDriver by hand,
 * because GameDriver.Play would already be past the title. The last one needs the running game,
 * for the busy popup.
 */
namespace Kihap.Game.Tests;

public sealed class BootSceneTests
{
    /// <summary>
    /// A language without art of its own, here German, falls back to the English title. Korean with
    /// an empty address has no terms button, as there would be nothing to open.
    /// </summary>
    [Theory]
    [InlineData("ko", "kor", "https://kihap.example/terms")]
    [InlineData("ko", "kor", "")]
    [InlineData("de", "en", "https://kihap.example/terms")]
    [InlineData("ja", "jp", "https://kihap.example/terms")]
    public void TheTitleWearsItsLanguageAndOnlyKoreanHasTheTermsWhenThereIsAPage(string systemLanguage, string art, string termsPage)
    {
        using var game = ServiceRoads.Launch(online => online with { TermsPage = termsPage }, systemLanguage);
        game.SignIn();

        Assert.Equal([$"{art}_0", $"{art}_1"], game.World.FindAll<Sprite>().Take(2).Select(sprite => sprite.SpriteName));
        var hasTerms = art == "kor" && termsPage != "";
        Assert.Equal(hasTerms, game.IsShown("ClickEyong"));
        if (hasTerms)
        {
            game.Tap("ClickEyong");
            Assert.Equal([termsPage], game.OpenedPages);
        }
    }

    [Fact]
    public void TheTitleShowsTheThreeBestWithTheirStages()
    {
        using var game = new GameDriver();
        // Four rivals for three places, added out of order, so Bo with stage 2 drops out. The high
        // level checks that it does not spill into the stage: the score is stage times 1,000,000
        // plus level, so Jun has 120,999,999.
        foreach (var (name, stage) in new[] { ("Bo", 2), ("Jun", 120), ("Nori", 7), ("Hana", 31) })
        {
            game.AddRival(name, stage, level: 999_999);
        }

        game.TrySignIn();

        Assert.Equal(["Jun", "Stage 120", "Hana", "Stage 31", "Nori", "Stage 7"], game.TextsOf(nameof(UI_MainRanking)).Skip(1));
    }

    [Fact]
    public void TheBoardsLateAnswerFindsTheTitleGoneAndDoesNothing()
    {
        using var game = new GameDriver();
        var answer = new TaskCompletionSource<IReadOnlyList<Backend.LeaderboardEntry>>();
        RiggedCloud.In(game).Rig("GetLeaderboard", _ => answer.Task);
        game.SignIn();
        // The driver must stop waiting here, or it would hang on the ranking request, which is
        // only answered once the title is gone.
        game.WaitsForAnswers = false;
        game.EnterAsRegular();

        answer.SetResult([new(0, "id", "Jun", "US", 1_000_001)]);
        game.WaitsForAnswers = true;
        game.WaitForAnswers();

        Assert.Null(StartManager.Existing);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void ThePrologueMovesOnByTapsOrByItselfAndIsShownOnce()
    {
        using var game = new GameDriver();
        game.SignIn();
        game.Tap("StartGame");
        var skeleton = game.World.FindAll<Skeleton>().Single();
        // The flag is set as soon as the first picture shows, not at the end of the prologue.
        Assert.Equal(("prologue_0", true), (skeleton.Animation, game.Save.etc.isPrologued));

        game.Tap("Skip");
        Assert.Equal("prologue_1", skeleton.Animation);
        // No tap here: the second picture has to give way by itself.
        game.RunUntil(() => skeleton.Animation == "prologue_2");
        game.Tap("Skip");
        game.RunUntil(() => game.World.Scenes.Name == SceneNames.Loading);
        Assert.Equal("prologue_3", skeleton.Animation);
        game.Run(1);
        Assert.Equal([Texts.Common("loading") + "..."], game.TextsOf(nameof(LoadingManager)));
        game.RunUntil(() => game.World.Scenes.Name == SceneNames.Main);

        game.WaitForCurtain();
        game.World.Close();
        game.Launch();
        game.SignIn();
        game.Tap("StartGame");
        Assert.Equal(SceneNames.Loading, game.World.Scenes.Name);
    }

    [Fact]
    public void TheBusyPopupTypesItsWordOverAndOverAndStartsAfreshEachTime()
    {
        using var game = GameDriver.Play();
        string TypedAfter(int letters)
        {
            // The popup is opened again without being closed, and each time the typing has to
            // start from nothing.
            game.UI.ui_05.OpenLoadingPop();
            // A letter takes 0.7 seconds, and the extra 0.1 gets safely past the last one. The
            // full text has 12 characters, so the 13th step begins again with "L".
            game.Run(letters * 0.7 + 0.1);
            return game.TextsOf(nameof(LoadingJung)).Single();
        }

        Assert.Equal(["Lo", "", "Loading.....", "L"], new[] { 2, 0, 12, 13 }.Select(TypedAfter));
    }
}
