/*
 * Runs the boss tournament, a row of targets fought against one timer, and the enchanting and
 * hourly ticket prize of cleared entries. Contender starts a mighty hero who has just unlocked the
 * first entry; Champion starts with three entries won and the screen open. The fight tests wait
 * for the reward or the fail banner and then compare wallet and save, while the prize tests move
 * the clock by whole hours between claims.
 */
using static Kihap.Game.Tests.Runs;

namespace Kihap.Game.Tests;

public sealed class TournamentTests
{
    private const string Claim = "UI_BossTour/ClickGet";
    private const string AdClaim = "UI_BossTour/ClickAdsGet";
    private const string Enchant = "BossTourItem/ClickEnchant";

    private static readonly TournamentEntry First = new(0);

    [Fact]
    public void SixWinsClearTheEntryAndPayAndTheCourierComesAgain()
    {
        using var game = Contender();
        var (gold, scrolls) = (game.Held(Currency.Gold), game.Held(Currency.Scroll));
        // The courier is called before the fight, so that it can be seen to be gone during the run
        // and to come back within DeliverySeconds after it.
        game.CallCourier();
        game.EnterTournament();
        Assert.Equal("120.00", game.TextsOf("UI_DunBossTour/Timer").Single());
        game.WaitForReward();

        Assert.Equal(TournamentEntry.Targets, game.FindAll("UI_DunBossTour/Beaten").Count());
        // The entry already counts as won here, since it can be enchanted, though the gold is only
        // paid once the list is taken.
        Assert.True(game.IsShown(Enchant) && !game.Game.delObj.isActive);
        Assert.Equal(gold, game.Held(Currency.Gold));
        game.TakeReward();
        game.AssertBackToNormal(game.Game.ui_BossDun);
        Assert.Equal((gold + Number(First.Gold), scrolls + Number(First.Scrolls)), (game.Held(Currency.Gold), game.Held(Currency.Scroll)));

        game.RunUntil(() => game.Game.delObj.isActive, GameManager.DeliverySeconds);
        game.OpenDelivery();
    }

    [Theory]
    [InlineData(Ending.Death)]
    [InlineData(Ending.TimeOut)]
    [InlineData(Ending.Exit)]
    public void ALostRunChangesNothing(Ending ending)
    {
        using var game = Contender();
        var (panel, gold) = (game.Game.ui_BossDun, game.Held(Currency.Gold));
        game.EnterTournament();
        // Waits for a dead target with one more to come, number 4 when there are six. The new
        // stats then decide the last fight only.
        game.RunUntil(() => panel.curTargetNum == TournamentEntry.Targets - 2 && game.Game.ma_Stage.monObj!.dmg.isDead);
        // Exit gets the weak stats too, so the last target cannot fall while the exit question is
        // being answered.
        game.Arrange(ending);
        if (ending == Ending.Exit)
        {
            game.Tap("ExitClick");
            game.AnswerYes();
        }

        game.RunUntil(() => game.IsShown("UI_DunBossTour/Banner"), FixedData.BOSSTOURTIME);
        Assert.Contains("BOSS FAIL", game.TextsOf("UI_DunBossTour"));
        Assert.Equal(ending == Ending.TimeOut, panel.curTimer <= 0);
        game.AssertBackToNormal(panel);

        Assert.Equal((false, gold), (game.Save.BossTourList[0].isClear, game.Held(Currency.Gold)));
    }

    [Fact]
    public void AWinWithTheMenuShutOpensNoScreenAndSurvivesClosingTheGame()
    {
        using var game = Contender();
        var gold = game.Held(Currency.Gold);
        game.EnterTournament();
        // With the menu shut, the win must not open the tournament screen. The restart comes
        // before the reward is taken, so the payment must not depend on that tap.
        game.CloseMenu();
        game.WaitForReward();
        Assert.False(game.UI.ui_02.ui_BossTour.IsShown);
        game.Restart();

        Assert.Equal((true, gold + Number(First.Gold)), (game.Save.BossTourList[0].isClear, game.Held(Currency.Gold)));
    }

    [Fact]
    public void AnEntryIsLockedOneStageShort()
    {
        // One stage below the value Contender uses, which pins the unlocking stage exactly.
        using var game = GameDriver.Play(save => save.stageData.clearStage = First.StagesNeeded - 1);
        game.OpenScreen("bosstour");

        Assert.False(game.IsShown("ChallBossTour"));
        Assert.Contains($"clear stage {First.StagesNeeded}", game.TextsOf(nameof(BossTourItem)));
    }

    [Fact]
    public void EnchantingRaisesPriceAndPrizeUpToTheLimit()
    {
        using var game = Champion();
        var entry = game.Save.BossTourList[0];
        (entry.enchantLv, entry.enPrice, game.Save.reward.badge) = (29, "1000", "999");
        game.Tap(Enchant);
        Assert.Equal(Texts.Common("lackbadge"), game.Notice);

        game.Save.reward.badge = "5000";
        // The first tap pays 1000, reaches level 30, and raises the price by 15% to 1150 and the
        // tickets from 100 to 111. The second must change nothing, which leaves 4000 badges. The
        // total shown is 111 + 250 + 1000 = 1,361.
        game.Tap(Enchant);
        game.Tap(Enchant);

        Assert.Equal((30, "1150", "111", "4000"), (entry.enchantLv, entry.enPrice, entry.ticketAmount, game.Save.reward.badge));
        Assert.Superset(new HashSet<string> { "MAX", "1,361" }, game.TextsOf("UI_BossTour").ToHashSet());
    }

    [Fact]
    public void ThePrizeComesOnceAnHourAndDoubleAfterAnAd()
    {
        using var game = Champion();
        game.Tap(Claim);
        Assert.Equal(Texts.Common("notreadyfor"), game.Notice);

        game.Sleep(TimeSpan.FromHours(1));
        game.Tap(Claim);
        Assert.Equal(("1350", "5"), (game.Save.reward.ticket, game.Save.reward.darkEntranceScroll));
        game.Run(3);
        game.TakeReward();
        // Three seconds have run since the tap, yet nearly the whole hour is left: it counts from
        // taking the list. The claim after this falls within that hour and pays nothing.
        Assert.InRange((game.Save.dic_CoolTime[Cooldown.TournamentTickets] - game.Core.svTime.Now).TotalSeconds, 3599, 3600);
        game.Tap(Claim);

        game.Sleep(TimeSpan.FromHours(1));
        game.Tap(AdClaim);
        game.WatchAd();
        // 1350 from the first claim and twice 1350 after the ad make 4050. The scrolls go up by
        // one only.
        Assert.Equal(("4050", "6"), (game.Save.reward.ticket, game.Save.reward.darkEntranceScroll));
    }

    [Fact]
    public void OnePrizePaysOnceDespiteALateAdOrARestart()
    {
        using var game = Champion();
        game.Sleep(TimeSpan.FromHours(1));
        game.Tap(Claim);
        // Calls the ad's reward directly, as if its answer came after the plain claim had already
        // used up this hour's prize.
        game.UI.ui_02.ui_BossTour.GetAdsss();
        game.Restart();
        game.OpenScreen("bosstour");
        game.Tap(Claim);

        Assert.Equal("1350", game.Save.reward.ticket);
    }

    private static GameDriver Contender() => GameDriver.Play(save =>
    {
        Saves.Mighty(save);
        save.stageData.clearStage = First.StagesNeeded;
    });

    /// <summary>Three entries won, worth 1,350 tickets together, and no kills to disturb the wallet.</summary>
    private static GameDriver Champion()
    {
        var game = GameDriver.Play(save =>
        {
            Harmless(save);
            // Both stage numbers are set alike.
            save.stageData.challStage = save.stageData.clearStage = 200;
            foreach (var (entry, tickets) in save.BossTourList.Zip(["100", "250", "1000"]))
            {
                (entry.isClear, entry.ticketAmount) = (true, tickets);
            }
        });
        game.OpenScreen("bosstour");
        return game;
    }
}
