/*
 * Checks what the ranking uploads and what its pop-up shows. Progress is packed into three
 * statistics, which are sent one after another before the player's own entry and then the board
 * are fetched. OpenRanking does the tap and the wait for the tests that need the pop-up.
 */
using Kihap.Backend;

namespace Kihap.Game.Tests;

public sealed class RankingTests
{
    [Fact]
    public void ProgressAndSlotsArePackedIntoThreeNumbers()
    {
        var save = NewPlayer.Create(GameDriver.FirstDay, GameDriver.FirstDay);
        (save.stageData.clearStage, save.enchant.lv) = (4, 23);
        (save.eq_List[1].eq_Number, save.eq_List[2].eq_Number, save.eq_List[2].isOpen) = (9, 41, true);

        // In kv1 a leading 1 is followed by two digits for each slot: 00 if closed, otherwise the
        // card number plus one. Slot 1 holds card 9 but is closed, giving 00, and card 41 in slot
        // 2 gives 42. HighScore is the stage reached, 4 + 1, times a million, plus level 23.
        Assert.Equal([("kv1", 1_01_00_42), ("kv2", 1_00_00_00), ("HighScore", 5_000_023)], Statistics.Of(save));
    }

    [Fact]
    public void TheBoardHasMedalsForThreeAndTheOwnLineEvenBeyondTheHundredth()
    {
        using var game = GameDriver.Play(save => (save.stageData.clearStage, save.enchant.lv) = (4, 23));
        // Every rival is far beyond the player's stage 5, so the player comes 102nd. Rival 3 has
        // stage 197 and level 1,003.
        for (var i = 1; i <= 101; i++)
        {
            game.AddRival($"rival{i}", stage: 200 - i, level: 1000 + i);
        }

        OpenRanking(game);

        Assert.Equal(["102", "Tester", "5", "23"], game.TextsOf("own"));
        Assert.Equal(100, game.FindAll(nameof(RangkingItem)).Count());
        Assert.Equal(["rival3", "197", "1,003"], game.TextsOf(nameof(RangkingItem), 2));
        Assert.Equal(["4", "rival4", "196", "1,004"], game.TextsOf(nameof(RangkingItem), 3));
        var medals = game.World.FindAll<Sprite>().Select(sprite => sprite.SpriteName).Where(name => name.StartsWith("rank_"));
        Assert.Equal(["rank_1", "rank_2", "rank_3"], medals);
    }

    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(Counts.Stages, 999_999, Counts.Cards - 1)]
    public void TheCloudTakesWhatEveryPlayerUploads(int clearedStages, int level, int card)
    {
        using var game = GameDriver.Play(save =>
        {
            (save.stageData.clearStage, save.enchant.lv) = (clearedStages, level);
            // With card 0 just the first slot is open; with the highest card all are, which gives
            // the largest packed numbers.
            save.eq_List.ForEach(slot => (slot.isOpen, slot.eq_Number) = (card > 0 || slot == save.eq_List[0], card));
        });

        OpenRanking(game);

        Assert.Equal(["1", "Tester", $"{clearedStages + 1}", Lib.MakeCommaWithFigure(level)], game.TextsOf("own"));
    }

    /// <summary>
    /// The counts follow the order of the chain: three uploads, then the own entry as the fourth
    /// request and the board as the fifth. A failure at kv2 therefore stops it after two.
    /// </summary>
    [Theory]
    [InlineData("UpdateStatistic", "kv2", 2)]
    [InlineData("GetLeaderboardEntry", null, 4)]
    [InlineData("GetLeaderboard", null, 5)]
    public void AFailureEndsTheChainAndLeavesThePopupClosable(string operation, string? statistic, int requestsSent)
    {
        using var game = ServiceRoads.PlayWith(out var cloud);
        cloud.Fail(operation, CloudError.NoAnswer, statistic);
        cloud.Calls.Clear();

        OpenRanking(game);

        Assert.Equal((requestsSent, false), (cloud.Calls.Count, game.IsShown(nameof(RangkingItem))));
        game.Tap($"{nameof(UI_RankingPop)}/Close");
        Assert.False(game.UI.ui_04.IsDimmed);
    }

    private static void OpenRanking(GameDriver game)
    {
        game.Tap($"{nameof(UI_Top)}/Ranking");
        // The busy sign must be up right after the tap and gone after the answers, even when a
        // request failed.
        Assert.True(game.IsBusy);
        game.WaitForAnswers();
        Assert.False(game.IsBusy);
    }
}
