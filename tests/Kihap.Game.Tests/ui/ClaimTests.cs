/*
 * Checks that rewards are paid once and in the right amount: daily missions, achievements, the
 * tutorial, mails and attendance. Each test shapes a save in GameDriver.Play, claims through the
 * same controls a player taps, and then compares the balance with the project's tables. A refused
 * second claim shows up as a TryTap that returns false. Time is moved by restarting after an
 * absence or by sleeping, and one test checks how dates are written in each language.
 */
using System.Globalization;

namespace Kihap.Game.Tests;

public sealed class ClaimTests
{
    /// <summary>
    /// The lists daily and mission hold the keys in the order of the rows on screen. The lists
    /// dailyval and missionval give for each key its target first and its gold second.
    /// </summary>
    private static Table Missions => Tables.Project["achive"];

    [Fact]
    public void ADailyMissionPaysOnceADay()
    {
        string key = Missions["daily"][1].Text;
        var terms = Missions["dailyval"][key];
        // Progress stands two above the target, which must not raise the pay: a daily mission pays
        // its gold once, however far it is exceeded.
        using var game = GameDriver.Play(save => save.DailyMission[key] = terms[0].Int + 2);
        game.Tap("UI_Top/Missions");
        // Row 2 has made no progress, so its button takes no press.
        Assert.False(game.TryTap(game.Find("AchiveItem/ClickItem", 2)));
        game.Tap("AchiveItem/ClickItem", 1);
        Assert.False(game.TryTap(game.Find("AchiveItem/ClickItem", 1)));
        Assert.Equal((terms[1].Text, 1), (game.Save.reward.gold, game.Save.DailyMission["dailycount"]));

        // A new day clears both the progress and the claimed mark; with only one of them cleared
        // the mission could not be earned properly again.
        game.Restart(away: TimeSpan.FromDays(1));
        Assert.Equal((0, false), (game.Save.DailyMission[key], game.Save.DailyCompl[key]));
    }

    [Fact]
    public void AnAchievementPaysEveryFullMultipleAndKeepsTheRestAndWhatCameSince()
    {
        string key = Missions["mission"][3].Text;
        var (target, gold) = (Missions["missionval"][key][0].Int, Missions["missionval"][key][1].Int);
        // Two full multiples and one over. With a target of 10 that is 21; the 2 added below make
        // 23, so the claim pays twice and keeps 3. The target has to be above 3, or the rest would
        // hold another multiple.
        using var game = GameDriver.Play(save => save.Mission[key] = 2 * target + 1);
        game.Tap("UI_Top/Missions");
        game.Tap("UI_Achive/Achievements");
        Assert.Equal(Missions["mission"].Count, game.FindAll(nameof(AchiveItem)).Count());

        // Progress arrives while the list is already open, so the claim has to work from the
        // current count and not from the one it was drawn with.
        game.Core.UpdateAchive(key, 2);
        game.Tap("AchiveItem/ClickItem", 3);
        Assert.Equal(($"{2 * gold}", 3), (game.Save.reward.gold, game.Save.Mission[key]));
        game.Tap("UI_Achive/Daily");
        Assert.Equal(Missions["daily"].Count, game.FindAll(nameof(AchiveItem)).Count());
    }

    [Fact]
    public void TheLastTutorialStepPaysOnceAndTakesTheButtonAway()
    {
        // Marks every step as completed except the last, which leaves a single reward to claim.
        using var game = GameDriver.Play(save => save.tutoList.ForEach(step => step.IsCompeleted = step != save.tutoList[^1]));
        game.Game.nwManger.UpdateTutorial(Counts.TutorialSteps - 1);
        game.Tap("UI_Top/Tutorial");
        var claim = game.Find("TutoItem/GetReward", Counts.TutorialSteps - 1);
        game.Tap(claim);
        Assert.False(game.TryTap(claim));
        Assert.Equal(("20", true, false), (game.Save.reward.gold, game.Save.etc.isTutoEnd, game.IsShown("UI_Top/Tutorial")));
    }

    [Fact]
    public void OnlyLiveMailsAreListedAndATakenOneGoes()
    {
        using var game = GameDriver.Play(save =>
        {
            // Puts every mail in date first, then takes two out of the list in different ways: the
            // first is already claimed, the second ran out a day ago.
            save.MailList.ForEach(mail => mail.EndDate = GameDriver.FirstDay.AddDays(30));
            save.MailList[0].IsRecived = true;
            save.MailList[1].EndDate = GameDriver.FirstDay.AddDays(-1);
        });
        game.Tap("UI_Top/Mail");
        // Exactly two mails have to remain, and each claim removes its own row before the next
        // count.
        for (int left = 2; left > 0; left--)
        {
            Assert.Equal(left, game.FindAll(nameof(MailItem)).Count());
            game.Tap("ClickRecieve");
            game.TakeReward();
        }

        game.Tap("UI_MailPop/Close");
        // The sum starts at the third mail, so gold from the claimed or the expired one would show
        // up as a difference.
        Assert.Equal($"{game.Save.MailList[2..].Sum(mail => int.Parse(mail.RewardNum))}", game.Save.reward.gold);
        Assert.DoesNotContain(game.Find("UI_Top/Mail").InChildren<Sprite>(), dot => dot is { SpriteName: "red_dot", IsEnabled: true });
    }

    [Fact]
    public void ANewPlayerFindsOnlyTheWelcomeInTheMailUntilTheOperatorDatesAnotherGift()
    {
        using var game = GameDriver.Play();
        Assert.Equal([Texts.Get("mail", "new")], MailMessages(game));
        // Copies the title data the first sign-in received and changes one entry. The version has
        // to stay in it, as a sign-in without one stops.
        var dated = new Dictionary<string, string>(CloudManager.Instance.titleResult!) { ["erorr"] = "200,2031,1,1" };

        game.Launch();
        RiggedCloud.In(game).Answer<IReadOnlyDictionary<string, string>>("GetTitleData", dated);
        game.TrySignIn();
        game.EnterAsRegular();

        Assert.Equal([Texts.Get("mail", "new"), Texts.Get("mail", "erorr")], MailMessages(game));
    }

    [Fact]
    public void AttendancePaysEveryTwelveHoursAndStartsOverAfterTheLastDay()
    {
        var reward = Tables.Project["att"]["val"][Counts.AttendanceDays - 1];
        // Starts on the last day of the round. The scrolls are set to zero because the reward is
        // checked as a total balance.
        using var game = GameDriver.Play(save => (save.etc.attNum, save.reward.darkEntranceScroll) = (Counts.AttendanceDays - 1, "0"));
        game.Tap("UI_Top/Options");
        game.Tap("UI_OptionPop/att");
        game.Tap("ClickAtt");
        // 11.9 hours is just short of the wait, and the 0.2 added below make 12.1, just past it.
        game.Sleep(TimeSpan.FromHours(11.9));
        Assert.False(game.TryTap(game.Find("ClickAtt")));
        Assert.Equal((0, reward[1].Text), (game.Save.etc.attNum, game.Core.Balance(reward[0].Text)));

        game.Sleep(TimeSpan.FromHours(0.2));
        game.Step();
        Assert.Equal(Face.Yellow, game.Find("ClickAtt").Get<FaceButton>().Look);
        game.Tap("ClickAtt");
        game.Tap("UI_Att/Close");
        // The day in the round has started over and stands at 1, while the statistic keeps
        // counting across rounds and stands at 2.
        Assert.Equal((1, 2), (game.Save.etc.attNum, game.Save.Dic_StatInfo["attnum"]));
    }

    [Theory]
    [InlineData(Language.Japanese, "2030/12/01 13:00")]
    [InlineData(Language.Korean, "2030. 12. 01. 13:00")]
    [InlineData(Language.English, "12/01/2030 1:00 PM")]
    public void DatesReadAsThePlayersLanguageWritesThemWhateverTheSystemsCulture(string language, string shown)
    {
        // The culture outlives the test on its thread, so it is put back in the finally block even
        // when an assertion fails.
        var system = CultureInfo.CurrentCulture;
        try
        {
            foreach (var culture in new[] { "en-US", "de-DE", "ja-JP" })
            {
                CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
                var moment = new DateTime(2030, 12, 1, 13, 0, 0, DateTimeKind.Local);
                // All four dates are the same moment, so one expected text serves the mail, the
                // attendance, the save and the load. The attendance popup shows lastAtt unchanged
                // as the next time, so despite its name the field holds when the next claim opens.
                using var game = GameDriver.Play(
                    save => (save.MailList[0].EndDate, save.etc.lastAtt, save.etc.lastSave, save.etc.lastLoad) = (moment, moment, moment, moment),
                    language);
                game.Tap("UI_Top/Mail");
                Assert.Contains($"{Texts.Get("mail", "end")}: {shown}", game.TextsOf(nameof(MailItem)));
                game.Tap("UI_MailPop/Close");

                game.Tap("UI_Top/Options");
                game.Tap("UI_OptionPop/att");
                Assert.Contains($"{Texts.Get("option", "nextatt")}\n{shown}", game.TextsOf(nameof(UI_Att)));
                game.Tap("UI_Att/Close");

                game.Tap("UI_OptionPop/save");
                Assert.Contains($"{Texts.Get("option", "lastsave")}: {shown}\n", game.TextsOf(nameof(UI_YesNoPop)).First());
                game.AnswerNo();
                game.Tap("UI_OptionPop/load");
                Assert.Equal(Texts.Common("notready") + shown, game.TextsOf(nameof(UI_ConfirmPop)).First());
            }
        }
        finally
        {
            CultureInfo.CurrentCulture = system;
        }
    }

    private static IEnumerable<string> MailMessages(GameDriver game)
    {
        game.Tap("UI_Top/Mail");
        // The second text of each row is the message. The array is filled at once, since a lazy
        // query would only look for the rows after the popup has closed.
        string[] messages = [.. Enumerable.Range(0, game.FindAll(nameof(MailItem)).Count())
            .Select(row => game.TextsOf(nameof(MailItem), row).ElementAt(1))];
        game.Tap("UI_MailPop/Close");
        return messages;
    }
}
