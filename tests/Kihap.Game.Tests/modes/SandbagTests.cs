/*
 * Plays the sandbag screen: buying, upgrading, and the hits that fill the bar and pay pages.
 * Trainee opens a game whose first sandbag already has a wanted level; the purchase test starts
 * without one. The tests tap buttons or let game time run, then compare the save with the sandbag
 * on the stage.
 */
using static Kihap.Game.Tests.Runs;

namespace Kihap.Game.Tests;

public sealed class SandbagTests
{
    private const string Buy = "SandbagItem/ClickPurchase";
    private const string Upgrade = "SandbagItem/ClickItem";

    [Fact]
    public void SandbagsAreBoughtInOrderAndEveryLevelAddsHpForGood()
    {
        using var game = GameDriver.Play(Harmless);
        var (first, hp) = (game.Save.SandList[0], Number(game.Core.Bonus(STAT.HP)));
        game.OpenScreen("sandbag");
        game.Tap(Assert.Single(game.FindAll(Buy)));
        Assert.Equal(Texts.Common("lackdredbadge"), game.Notice);

        (game.Save.reward.redBadge, game.Save.reward.badge) = (first.purPrice, $"{500 + 950 + 1805}");
        (game.Save.etc.questNm, game.Save.etc.questVal) = ("sand", 0);
        // The badges cover just three upgrades: each price is 1.9 times the last with the fraction
        // dropped, so 500, 950 and 1805 lead to 3429. The purchase counts as level 1, which makes
        // level 4 in the end.
        game.Tap(Buy);
        Assert.Equal(1, Assert.Single(game.FindAll(Buy)).InParents<SandbagItem>()!.myNum);
        game.Tap(Upgrade);
        game.Tap(Upgrade);
        game.Tap(Upgrade);

        Assert.False(game.TryTap(game.Find(Upgrade)));
        Assert.Equal((4, "3429", "0", "0"), (first.lv, first.en_Sand_Price, game.Save.reward.redBadge, game.Save.reward.badge));
        Assert.Equal(hp + 16000, Number(game.Core.Bonus(STAT.HP)));
        Assert.Equal((true, 1), (game.Save.tutoList[TutorialStep.BuySandbag].IsReady, game.Save.etc.questVal));
        string stats = game.StatsDigest();
        game.Restart();
        Assert.Equal(stats, game.StatsDigest());
        Assert.Single(game.UI.sndCon.snObjList, sandbag => sandbag.IsShown);
    }

    /// <summary>
    /// The target steps up on reaching levels 11 and 21. The bonus comes off flat, one hit for 100
    /// points: 1000 turns 60 into 50 and 100 into 90, where a tenth would give 54 for the first.
    /// </summary>
    [Theory]
    [InlineData(9, 60)]
    [InlineData(10, 80)]
    [InlineData(19, 80)]
    [InlineData(20, 100)]
    public void AnUpgradeSetsTheHitTargetAndTheBonusLowersIt(int from, int target)
    {
        using var game = Trainee(from);
        game.Tap(Upgrade);
        Assert.Equal(target, game.UI.sndCon.snObjList[0].total);

        game.Core.UpdateStat(STAT.SANDBAGCOUNT, "1000");
        Assert.Equal(target - 10, game.UI.sndCon.snObjList[0].total);
    }

    [Fact]
    public void LevelThirtyIsTheEnd()
    {
        using var game = Trainee(29);
        game.Tap(Upgrade);

        Assert.False(game.TryTap(game.Find(Upgrade)));
        Assert.Contains(game.TextsOf("SandbagItem"), text => text.StartsWith("LV.MAX(1") && text.EndsWith(": 1,200%"));
    }

    [Fact]
    public void TheHitAfterTheFullBarYieldsAPageEvenUnderAMenu()
    {
        using var game = Trainee(1, hits: 57);
        var record = game.Save.SandList[0];
        // At level 1 the target is 60. A bar that stands full pays nothing yet; the hit after it
        // sets the count to 0 and adds the page.
        game.RunUntil(() => record.curHit == 60);
        Assert.Equal(0, game.Save.PieceList.Sum());
        game.RunUntil(() => record.curHit != 60);

        Assert.Equal((0, 1, 1), (record.curHit, game.Save.PieceList.Sum(), game.Save.Dic_StatInfo["piecenumber"]));
        Assert.True(Sandbags.PageWeights(1)[game.Save.PieceList.IndexOf(1)].Float > 0);
    }

    [Fact]
    public void ABonusBeyondTheTargetStillNeedsAHit()
    {
        using var game = Trainee(1);
        // At 100 points a hit this would take off 999, so the total has to stop at 1.
        game.Core.UpdateStat(STAT.SANDBAGCOUNT, "99900");
        game.RunUntil(() => game.Save.PieceList.Sum() == 3, seconds: 10);

        Assert.Equal(1, game.UI.sndCon.snObjList[0].total);
    }

    private static GameDriver Trainee(int level, int hits = 0)
    {
        var game = GameDriver.Play(save =>
        {
            Harmless(save);
            Saves.Rich(save);
            (save.SandList[0].isPurchase, save.SandList[0].lv, save.SandList[0].curHit) = (true, level, hits);
        });
        game.OpenScreen("sandbag");
        return game;
    }
}
