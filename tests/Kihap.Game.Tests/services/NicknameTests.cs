/*
 * Drives the nickname pop-up of the title as a player would, by typing, composing, erasing and
 * confirming, and reads the answer from its texts. The first three texts are the prompt, the name
 * typed so far and an alert line, and that third one switches between the hint and the reason for
 * a refusal. A test must step the game and wait for answers first, since the pop-up belongs to the
 * sign-in. The last test feeds random text to one game that stays open throughout.
 */
using CsCheck;
using Kihap.Backend;

namespace Kihap.Game.Tests;

public sealed class NicknameTests
{
    [Theory]
    [InlineData("en")]
    [InlineData("ko")]
    [InlineData("ja")]
    public void ThePromptSaysTheNameIsForTheRankingAndTheHintGivesTheRulesBeforeOkRefuses(string systemLanguage)
    {
        using var game = ServiceRoads.Launch(online => online, systemLanguage);
        game.Step();
        game.WaitForAnswers();
        var hint = Texts.Get("title", "hint");

        var prompt = Texts.Common("nick");
        Assert.Contains(Texts.Get("ranking", "title"), prompt, StringComparison.OrdinalIgnoreCase);
        Assert.Contains(Texts.At("menu", "growth", 0), prompt);
        // The digits come from the rules themselves, so a changed length limit fails here until
        // the hint is changed in all three languages.
        Assert.All(new[] { $"{NicknameRules.Shortest}", $"{NicknameRules.Longest}" }, rule => Assert.Contains(rule, hint));
        Assert.Equal([prompt, "", hint], game.TextsOf(nameof(NickInputCon)).Take(3));

        // The space breaks a rule, yet typing it leaves the hint standing; the refusal comes with
        // the tap on OK.
        game.Type("Mari Kim");
        Assert.Contains(hint, game.TextsOf(nameof(NickInputCon)));
        game.Tap("ClickText");
        Assert.Equal([prompt, "Mari Kim", Texts.Common("whitespace")], game.TextsOf(nameof(NickInputCon)).Take(3));
    }

    [Theory]
    [InlineData("en", "type")]
    [InlineData("ko", "compose")]
    [InlineData("ja", "erase")]
    public void TheRefusalGivesWayToTheHintAtTheFirstEditOfTheName(string systemLanguage, string edit)
    {
        using var game = ServiceRoads.Launch(online => online, systemLanguage);
        game.Step();
        game.WaitForAnswers();
        var hint = Texts.Get("title", "hint");
        // Read afresh at each call, because the third text changes while the test runs.
        string Alert() => game.TextsOf(nameof(NickInputCon)).ElementAt(2);

        game.Type("Mari Kim");
        game.Press(Key.Enter);
        Assert.Equal(Texts.Common("whitespace"), Alert());

        switch (edit)
        {
            case "type":
                game.Type("a");
                break;
            case "compose":
                // Composed text goes straight to the world's input, past the driver, so a frame is
                // stepped here to let the field take it in.
                game.World.Input.Compose("ㅁ");
                game.Step();
                break;
            default:
                game.Press(Key.Backspace);
                break;
        }

        Assert.Equal(hint, Alert());
        // The colour is checked as well as the words, so a hint left in another colour than the
        // muted one would fail.
        Assert.Equal(Theme.Muted, game.Find(nameof(NickInputCon)).InChildren<Label>().Single(label => label.Text == hint).Color);
    }

    [Fact]
    public void NoTextTypedIntoTheFieldStopsTheGameAndEachIsAnsweredWithAReason()
    {
        using var game = new GameDriver();

        // A name that passes is then taken, so that the pop-up stays open for the next one.
        RiggedCloud.In(game).Fail("SetDisplayName", CloudError.Taken);
        game.Step();
        game.WaitForAnswers();
        string[] reasons = [.. new[] { "lackofchar", "toolong", "whitespace", "noletter", "badword", "overlap" }.Select(Texts.Common)];

        // Any UTF-16 unit, lone surrogates too, with the units that are hardest on the rules drawn more often.
        var typed = Gen.Frequency((4, Gen.Char), (1, Gen.Char["\uFFFE\uFFFF\uFDD0\uD83F\uDFFE\u0301 ea"])).Array[0, 16];
        // All 200 samples share one game, whose state each of them changes, so they must run on a
        // single thread.
        typed.Sample(
            units =>
            {
                // Empties the field first, or the rest of the last sample would run into this one.
                // It relies on the field keeping its focus after a refusal.
                while (game.World.Input.Focused!.Text != "")
                {
                    game.Press(Key.Backspace);
                }

                game.Type(new string(units));

                // Drawn as well, as a window would draw it.
                game.Screenshot(scale: 0.5).Dispose();
                game.Press(Key.Enter);
                game.WaitForAnswers();

                // The pop-up must still be open before its third text can be read as the reason.
                Assert.True(game.AsksNickname);
                Assert.Contains(game.TextsOf(nameof(NickInputCon)).ElementAt(2), reasons);
            },
            iter: 200,
            threads: 1);
    }
}
