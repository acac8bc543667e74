/*
 * Plays the main screen and the popups it opens, and checks them against the save: the boss gauge
 * and timer, quests, free rewards, buffs, stage select and statistics. Each test prepares a save,
 * lets GameDriver tap controls and run the clock, then reads the labels a player would see. Boss
 * tests go through a fixed order: the gauge is full, the challenge is confirmed, the curtain
 * passes, the fight begins and is decided, and the normal stage returns. ChallengeTheBoss covers
 * that path only up to the confirmation, so its callers wait for the rest themselves.
 */
using System.Globalization;
using System.Numerics;

namespace Kihap.Game.Tests;

public sealed class HudTests
{
    /// <summary>
    /// Each row holds a quest's name, its target count and its gold reward, in that order.
    /// </summary>
    private static Table QuestTable => Tables.Project["quest"];

    [Theory]
    [InlineData("Options", nameof(UI_OptionPop))]
    [InlineData("Missions", nameof(UI_Achive))]
    [InlineData("Mail", nameof(UI_MailPop))]
    [InlineData("Statistics", nameof(UI_StatPop))]
    [InlineData("Tutorial", nameof(UI_Tutorial))]
    [InlineData("Stage", nameof(UI_Stage))]
    [InlineData("Ranking", nameof(UI_RankingPop))]
    public void EachControlOpensItsPopupWhichBlocksTheHudUntilItIsClosed(string control, string popup)
    {
        using var game = GameDriver.Play();
        game.Tap($"UI_Top/{control}");
        // A popup may need the cloud before it is complete, as the ranking does.
        game.WaitForAnswers();
        Assert.False(game.TryTap(game.Find("UI_Top/Options")));

        game.Tap($"{popup}/Close");
        Assert.False(game.Find(popup).Get<Popup>().IsShown);
        // Tapping a control that was refused a moment ago shows that closing the popup has freed
        // the HUD again.
        game.Tap("UI_Top/Options");
    }

    [Fact]
    public void TheGaugeFillsByKillsAndTheBossButtonWaitsForIt()
    {
        using var game = GameDriver.Play(save =>
        {
            // A hero this strong keeps killing without help. Ten kills out of twelve leave the
            // gauge two short.
            Saves.Mighty(save);
            (save.stageData.challStage, save.stageData.clearStage, save.stageData.norKill) = (19, 19, 10);
        });
        Assert.Equal(["10/12"], game.TextsOf("BossGauge"));
        Assert.False(game.TryTap(game.Find("GoToBoss")));

        // Four kills on top of ten would make 14, but the count has to stop at the 12 the gauge
        // asks for.
        game.RunUntil(() => game.Kills == 4);
        Assert.Equal(("READY", 12), (game.TextsOf("BossGauge").Single(), game.Save.stageData.norKill));
        game.Tap("GoToBoss");
        game.AnswerYes();
        game.RunUntil(() => game.IsShown("UI_Top/Banner"));
        Assert.Equal(["SUCCESS!"], game.TextsOf("UI_Top/Banner"));

        game.UntilBackToNormal();
        // The win moves on to stage 20, where the gauge starts empty and asks for 14 kills instead
        // of 12.
        Assert.Equal(("0/14", 20), (game.TextsOf("BossGauge").Single(), game.Save.stageData.challStage));
    }

    [Fact]
    public void ABossFellingInTheLastSecondStopsTheTimerAndWins()
    {
        using var game = ChallengeTheBoss();
        game.WaitForCurtain();
        game.UntilFight();
        // Health of 1 followed by 200 zeros keeps the boss alive until the clock is nearly out. It
        // can only be set once the fight has begun and the enemy is there.
        game.Enemy.dmg.SetUp("1" + new string('0', 200), Damage.Enemy);
        game.RunUntil(() => SecondsLeft(game) < 0.5);

        // With one point of health left, the next hit decides the fight in its last half second.
        game.Enemy.dmg.SetUp("1", Damage.Enemy);
        game.RunUntil(() => game.Game.IsDecided);
        var secondsLeft = new List<double>();
        game.RunUntil(() =>
        {
            // Takes the time at every step from the decision to the banner. A hidden timer counts
            // as 0, so one that disappears on the way breaks the equality below, and one hidden
            // from the start fails the check for more than zero.
            secondsLeft.Add(game.IsShown("BossTimer") ? SecondsLeft(game) : 0);
            return game.IsShown("UI_Top/Banner");
        });

        Assert.All(secondsLeft, left => Assert.Equal(secondsLeft[0], left));
        Assert.True(secondsLeft[0] > 0);
        Assert.Equal(["SUCCESS!"], game.TextsOf("UI_Top/Banner"));
        Assert.Equal(1, game.Save.stageData.clearStage);
    }

    /// <summary>
    /// The two timed fights that can be given up.
    /// </summary>
    public enum Fight
    {
        StageBoss,
        Tournament,
    }

    /// <summary>
    /// Both fights are run through all three endings, because each has its own way back to the
    /// normal stage and the open question must survive none of them.
    /// </summary>
    [Theory]
    [InlineData(Fight.StageBoss, Ending.Win)]
    [InlineData(Fight.StageBoss, Ending.Death)]
    [InlineData(Fight.StageBoss, Ending.TimeOut)]
    [InlineData(Fight.Tournament, Ending.Win)]
    [InlineData(Fight.Tournament, Ending.Death)]
    [InlineData(Fight.Tournament, Ending.TimeOut)]
    public void TheQuestionToGiveUpGoesWhenItsFightEndsAndTheGameGoesOn(Fight fight, Ending ending)
    {
        using var game = GameDriver.Play(save =>
        {
            // The ending is prepared in the save. Ten kills make the stage boss ready, and the
            // tournament instead needs enough cleared stages to be open.
            Runs.Arrange(save, ending);
            (save.stageData.norKill, save.stageData.clearStage) = (10, fight == Fight.Tournament ? new TournamentEntry(0).StagesNeeded : 0);
        });
        if (fight == Fight.StageBoss)
        {
            game.Tap("GoToBoss");
            game.AnswerYes();
        }
        else
        {
            game.EnterTournament();
        }

        game.WaitForCurtain();
        // Opens the question and leaves it unanswered, so that only the end of the fight can close
        // it.
        game.Tap("ExitClick");
        if (ending == Ending.TimeOut)
        {
            game.Spar();
        }

        game.RunUntil(() => game.Game.IsDecided, FixedData.BOSSTOURTIME);
        // The dimming has to go together with the question; left behind, it would keep covering
        // the screen.
        Assert.False(game.UI.ui_05.ui_YesPop.IsShown || game.UI.ui_05.IsDimmed);
        // After a death or a time-out the hero may be too weak to go on, so he is made strong
        // before the kills at the end are counted.
        game.Arrange(Ending.Win);

        // The way back may lead through a reward popup, which has to be taken before the normal
        // stage can return, so either one ends the wait.
        game.RunUntil(() => game.Game.stageType == en_Stage.NOR || game.UI.ui_05.ui_Reward.IsShown);
        if (game.UI.ui_05.ui_Reward.IsShown)
        {
            game.TakeReward();
        }

        game.UntilBackToNormal();
        Assert.False(game.UI.ui_05.IsDimmed || game.UI.ui_Top.exitObj.Active);
        // Only a win may leave a mark in the save. The stage boss raises clearStage to 1 and the
        // tournament sets the clear flag of its first entry.
        Assert.Equal(ending == Ending.Win, fight == Fight.StageBoss ? game.Save.stageData.clearStage == 1 : game.Save.BossTourList[0].isClear);
        int kills = game.Kills;
        // Waits for at least two more kills, which shows that new enemies keep coming and not just
        // that the present one falls.
        game.RunUntil(() => game.Kills > kills + 1);
    }

    [Fact]
    public void TheStageButtonIsGreyAndTakesNoPressDuringTheBossFight()
    {
        using var game = ChallengeTheBoss();
        // The node is kept and read again in each phase, so its look has to change in place.
        var button = game.Find("UI_Top/Stage").Get<FaceButton>();

        // It changes with the stage, not at a later redraw.
        Assert.Equal(Face.Grey, button.Look);
        game.WaitForCurtain();
        game.UntilFight();

        Assert.Equal((Face.Grey, true), (button.Look, button.Icon!.IsGrey));
        Assert.False(game.TryTap(button));

        // The colour has to be back as soon as the stage type changes, while a press is only tried
        // after the return is complete.
        game.RunUntil(() => game.Game.stageType == en_Stage.NOR);
        Assert.Equal((Face.Night, false), (button.Look, button.Icon.IsGrey));
        game.UntilBackToNormal();
        game.Tap(button);
        Assert.True(game.UI.ui_03.ui_Stage.IsShown);
    }

    [Fact]
    public void TheBossTimerWritesAPointWhateverTheSystemsCulture()
    {
        var system = CultureInfo.CurrentCulture;
        // German writes a comma as the decimal sign, so a timer formatted with the system's
        // culture would show 12,34 and miss the pattern.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            using var game = ChallengeTheBoss();
            game.WaitForCurtain();
            game.RunUntil(() => game.UI.ui_Top.isTimerOn);
            // Lets the countdown run a little, so that the label shows a moving time and not just
            // its first value.
            game.Run(0.5);
            Assert.Matches(@"^\d+\.\d\d$", game.TextsOf("BossTimer").Single());
        }
        finally
        {
            CultureInfo.CurrentCulture = system;
        }
    }

    [Fact]
    public void AQuestIsClaimedOnceWhenDoneAndTheNextBeginsFromItsOwnStart()
    {
        // Enough tickets to pay for every level the first quest asks for.
        using var game = GameDriver.Play(save => save.reward.ticket = "1000000");
        // A tap on an unfinished quest must not advance it.
        game.Tap("ClickGetQuest");
        Assert.Equal(0, game.Save.etc.questLv);

        game.OpenScreen("enchant");
        // Levels up exactly as often as the target says, so the count ends full; a target of 5
        // would read (5/5).
        for (int level = 1; level <= QuestTable[0][1].Int; level++)
        {
            game.Tap("ClickLvUp");
        }

        Assert.EndsWith($"({QuestTable[0][1].Int}/{QuestTable[0][1].Int})", game.TextsOf("ClickGetQuest").First());
        game.Tap("ClickGetQuest");
        game.TakeReward();
        Assert.Equal((1, QuestTable[1][0].Text), (game.Save.etc.questLv, game.Save.etc.questNm));
        Assert.Equal(QuestTable[0][2].Text, game.Save.reward.gold);
    }

    [Fact]
    public void TheLastQuestEndsTheChain()
    {
        var last = QuestTable[Counts.Quests - 1];
        // Starts on the last quest with its count already full.
        using var game = GameDriver.Play(save =>
            (save.etc.questLv, save.etc.questNm, save.etc.questVal) = (Counts.Quests - 1, last[0].Text, last[1].Int));
        game.Tap("ClickGetQuest");
        game.TakeReward();
        game.Restart();
        // After the restart the chain is over. This tap must neither pay again nor move on, so the
        // gold still equals one reward.
        game.Tap("ClickGetQuest");
        Assert.Equal(["MAX", "MAX"], game.TextsOf("ClickGetQuest"));
        Assert.Equal(("none", last[2].Text), (game.Save.etc.questNm, game.Save.reward.gold));
    }

    [Theory]
    [MemberData(nameof(ShippedData.Languages), MemberType = typeof(ShippedData))]
    public void EveryQuestBreaksOnlyBetweenWordsAndKeepsItsCountWhole(string language)
    {
        using var game = GameDriver.Play(language: language);
        var title = game.Find("ClickGetQuest").InChildren<Label>().First();
        for (int quest = 0; quest < Counts.Quests; quest++)
        {
            // One below the target keeps the quest open, so the title shows a count such as (4/5)
            // and not a finished one.
            int target = QuestTable[quest][1].Int;
            (game.Save.etc.questLv, game.Save.etc.questVal) = (quest, target - 1);
            // The save was changed directly, which redraws nothing by itself. SetQuest writes the
            // new title, and the step lets it be laid out before its lines are read.
            game.UI.ui_Top.SetQuest();
            game.Step();

            var lines = title.Block.Lines;
            string shown = string.Join('|', lines);
            Assert.False(title.Block.Overflows, $"{shown} sticks out");
            Assert.True(title.Block.FontSize >= TextCheck.SmallestSize, $"{shown} shrinks to {title.Block.FontSize} px");
            Assert.True(lines[^1].EndsWith($"({target - 1}/{target})", StringComparison.Ordinal), $"{shown} splits its count");
            // Spaces and the invisible break marks may vanish at a line end, but no other
            // character may be lost or added, so both sides are compared without them.
            Assert.Equal(title.Text.Replace(" ", "").Replace("\u200b", ""), string.Concat(lines).Replace(" ", ""));
            for (int line = 1; line < lines.Count; line++)
            {
                Assert.True(IsWordBoundary(language, title.Text, lines[line - 1], lines[line]), $"{shown} breaks inside a word");
            }
        }
    }

    [Fact]
    public void FreeGoldAndTheFreeDrawCostAnAdAndThenRestAQuarterOfAnHourAlsoOverARestart()
    {
        using var game = GameDriver.Play();
        game.Tap("FreeGold");
        game.AnswerYes();
        game.WatchAd();
        game.TakeReward();
        game.Run(0.3);
        // The amount is drawn at random, so only its range can be checked.
        Assert.InRange(int.Parse(game.TextsOf("Balance_gold").Single()), 10, 49);

        // From here on a free reward comes without the question and the ad. It still counts as
        // one, which is why the statistic reads 2 after a single ad was watched.
        game.Save.reward.isAdsRemove = true;
        game.Tap("FreeDraw");
        game.Restart(away: TimeSpan.FromMinutes(14));
        Assert.Equal((5, 2), (game.Save.KvList.Sum(card => card.count), game.Save.Dic_StatInfo["adsnum"]));
        Assert.False(game.TryTap(game.Find("FreeGold")) || game.TryTap(game.Find("FreeDraw")));
        // 14 minutes away and 62 seconds of play make 15:02, just past the rest of 15 minutes.
        game.Run(62);
        game.Tap("FreeGold");
    }

    [Fact]
    public void ABuffRunsResumesAfterARestartAndEnds()
    {
        // Holds exactly the price, so the balance has to end at 0.
        using var game = GameDriver.Play(save => save.reward.gold = BuffItem.Price);
        var plain = BigInteger.Parse(game.Core.btStat.power);
        game.OpenScreen("buff");
        game.Tap("UI_Buff/ClickItem");
        Assert.Equal(("0", $"{plain * 2}"), (game.Save.reward.gold, game.Core.btStat.power));

        // The time away counts against the buff: after 14 minutes it still doubles the power, and
        // the 60 seconds below bring it to its end.
        game.Restart(away: TimeSpan.FromMinutes(14));
        Assert.Equal($"{plain * 2}", game.Core.btStat.power);
        Assert.Single(game.FindAll(nameof(UI_BuffItem)));
        game.OpenScreen("buff");
        Assert.Equal([Texts.Common("active")], game.TextsOf("UI_Buff/ClickItem"));

        game.Run(60);
        Assert.Equal($"{plain}", game.Core.btStat.power);
        Assert.False(game.IsShown(nameof(UI_BuffItem)));
        Assert.Contains(Texts.Common("purchase"), game.TextsOf("UI_Buff/ClickItem"));
    }

    [Theory]
    [InlineData(Language.English, false)]
    [InlineData(Language.English, true)]
    [InlineData(Language.Korean, true)]
    [InlineData(Language.Japanese, true)]
    public void APermanentBuffSaysThatItLasts(string language, bool isPermanent)
    {
        using var game = GameDriver.Play(save => save.reward.isBuffPurchased = isPermanent, language);
        game.OpenScreen("buff");
        string minutes = $"{BuffItem.Seconds / 60}";

        // The second text of each row is its description.
        var descriptions = Enumerable.Range(0, Cooldown.Buffs.Count).Select(row => game.TextsOf(nameof(BuffItem), row).ElementAt(1)).ToList();
        var expected = isPermanent ? Texts.List("store", "buffpermanent").Texts : Texts.List("store", "buff").Select(buff => buff[1].Text);
        Assert.Equal(expected, descriptions);
        // The permanent text must not name the number of minutes, and the timed one has to.
        Assert.All(descriptions, text => Assert.Equal(!isPermanent, text.Contains(minutes, StringComparison.Ordinal)));
    }

    [Fact]
    public void StageSelectGoesOnlyWhereThePlayerHasBeenAndRestartsTheGauge()
    {
        using var game = GameDriver.Play(save =>
            (save.stageData.challStage, save.stageData.clearStage, save.stageData.norKill) = (37, 37, 5));
        game.Tap("UI_Top/Stage");
        // Ten stages make a page, so row 7 on this page is stage 37, where the player already
        // stands. Row 8 is stage 38, not reached yet, and the next page lies further still.
        Node[] closedControls = [game.Find("PageRight"), game.Find("GoToStage", 7), game.Find("GoToStage", 8)];
        Assert.All(closedControls, closed => Assert.False(game.TryTap(closed)));

        game.Tap("PageLeft");
        // Row 9 on the page before is stage 29. Going there drops the 5 kills already counted, so
        // the gauge reads 0/14.
        game.Tap("GoToStage", 9);
        game.AnswerYes();
        Assert.Equal((29, "0/14", false), (game.Save.stageData.challStage, game.TextsOf("BossGauge").Single(), game.UI.ui_03.IsDimmed));
        game.WaitForCurtain();
        game.UntilFight();
    }

    [Fact]
    public void StatisticsTruncateBattleBonusesButNotRewardBonuses()
    {
        using var game = GameDriver.Play(save =>
        {
            // Clears the other sources of bonuses, the rooms, the club and the first card, so that
            // the percentages come from the two grants alone.
            save.roomList.ForEach(room => room.curVal = "0");
            save.Dic_Club_0.Values.ToList().ForEach(group => group[0].isPurchsed = false);
            save.KvList[0].stVal = "0";
            save.Grant(STAT.POWER, "250");
            save.Grant(STAT.FOODUP, "250", room: 1);
        });
        game.Tap("UI_Top/Statistics");
        // A stored 250 stands for 2.5 percent. Battle bonuses drop the fraction and show 2, while
        // reward bonuses keep it.
        Assert.EndsWith("(+2%)", game.TextsOf("UI_StatPop/growth").Single().Split('\n')[0]);
        Assert.EndsWith(": 2.5%", game.TextsOf("UI_StatPop/reward").Single().Split('\n')[0]);
    }

    /// <summary>A strong hero who has just taken up the boss's challenge.</summary>
    private static GameDriver ChallengeTheBoss()
    {
        var game = GameDriver.Play(save =>
        {
            Saves.Mighty(save);
            save.stageData.norKill = 10;
        });
        // Returns right after the confirmation, before the curtain, so a caller that needs the
        // fight has to wait for it.
        game.Tap("GoToBoss");
        game.AnswerYes();
        return game;
    }

    /// <summary>
    /// Reads the label with a decimal point whatever the system's culture. Single throws unless
    /// there is exactly one text, so the timer should be showing when this is called.
    /// </summary>
    private static double SecondsLeft(GameDriver game) =>
        double.Parse(game.TextsOf("BossTimer").Single(), CultureInfo.InvariantCulture);

    // At a space or a marked break; in Japanese also where a reader would allow it: kana that end a word, a counter after its
    // number and a compound stay on their line, and no line starts with a closing mark or a small kana, nor ends on an opening bracket.
    private static bool IsWordBoundary(string language, string text, string end, string start)
    {
        // Looks for both whole lines joined by a space or a zero-width space in the full title, so
        // Level and up pass if the title contains them as Level up.
        if (text.Contains($"{end} {start}", StringComparison.Ordinal) || text.Contains($"{end}\u200b{start}", StringComparison.Ordinal))
        {
            return true;
        }

        if (language != Language.Japanese)
        {
            return false;
        }

        static bool IsKanji(char letter) => letter is (>= '\u4e00' and <= '\u9fff') or '々';
        static bool IsKatakana(char letter) => letter is (>= 'ァ' and <= 'ヺ') or 'ー';
        // The Japanese rules look only at the two characters that meet at the break, so neither
        // line may be empty.
        var (last, first) = (end[^1], start[0]);
        // A line may begin with hiragana only if the one before ends in を: 強化を followed by する
        // passes, 強化 followed by する does not. A digit at the end is refused, which keeps 3回 whole.
        // Kanji next to kanji or katakana next to katakana counts as one compound, but a change
        // from katakana to kanji, as in ステージ followed by 攻略, may break.
        return !"、。・ー）」ぁぃぅぇぉっゃゅょァィゥェォッャュョ".Contains(first) && !"（「(".Contains(last)
            && !(first is >= 'ぁ' and <= 'ゖ' && last != 'を') && !char.IsAsciiDigit(last)
            && !(IsKanji(last) && IsKanji(first)) && !(IsKatakana(last) && IsKatakana(first));
    }
}
