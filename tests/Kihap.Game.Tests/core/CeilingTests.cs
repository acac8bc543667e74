/*
 * Plays from saves whose counts sit at or just below the largest int, where one more addition
 * would wrap to a negative number. FromEditedSave writes a save through the game, changes values
 * in the file and signs in again, so the count comes in by loading, as a player's would. Each test
 * then acts through the screens, checks the capped result and ends with LoadsAgain, which shows
 * that the result survives being written and read.
 */
using System.Numerics;
using System.Text.Json.Nodes;

namespace Kihap.Game.Tests;

/// <summary>Saves edited by hand to hold counts at the largest int: they play, pay, and load again.</summary>
public sealed class CeilingTests
{
    private const string Ceiling = "2147483647";

    [Fact]
    public void AnAchievementCountedToTheCeilingPaysAtMostTheLargestAmount()
    {
        var missions = Tables.Project["achive"];
        string key = missions["mission"][3].Text;
        // The first value is the count that earns one payment, the second the gold of that
        // payment.
        var (target, gold) = (missions["missionval"][key][0].Int, missions["missionval"][key][1].Int);
        using var game = FromEditedSave(save => save.reward.gold = "5", ($"Mission.{key}", Ceiling));

        game.Tap("UI_Top/Missions");
        game.Tap("UI_Achive/Achievements");
        // The fourth item of the list, to match mission[3] above.
        game.Tap("AchiveItem/ClickItem", 3);

        // With a target of 100 the count holds 21,474,836 whole payments. Their sum can pass the
        // range of an int, so it is worked out in BigInteger and then capped.
        var paid = BigInteger.Min((BigInteger)gold * (int.MaxValue / target), int.MaxValue);
        Assert.Equal($"{5 + paid}", game.Save.reward.gold);
        LoadsAgain(game);
        Assert.Equal($"{5 + paid}", game.Save.reward.gold);
        // What does not fill a whole target stays counted: 47 for a target of 100.
        Assert.Equal(int.MaxValue % target, game.Save.Mission[key]);
    }

    [Fact]
    public void TheHeroLevelStopsAtTheCeilingWithItsButtonGrey()
    {
        // One below the ceiling, so a single tap reaches it. The 10 to the power of 40 tickets
        // keep the price from being what turns the button grey.
        using var game = FromEditedSave(
            save => save.reward.ticket = "1" + new string('0', 40), ("enchant.lv", $"{int.MaxValue - 1}"));
        game.OpenScreen("enchant");
        var button = game.Find("UI_Enchant/ClickLvUp").Get<FaceButton>();
        Assert.Equal(Face.Yellow, button.Look);

        game.Tap(button);
        Assert.Equal(int.MaxValue, game.Save.enchant.lv);
        Assert.Equal(Face.Grey, button.Look);
        Assert.Contains("MAX", game.TextsOf("UI_Enchant/ClickLvUp"));
        Assert.Contains("LV.MAX", game.TextsOf(nameof(UI_Enchant)));
        // Noted before the tap that must be refused, to show after the restart that it cost
        // nothing.
        var tickets = game.Save.reward.ticket;
        Assert.False(game.TryTap(button));

        LoadsAgain(game);
        Assert.Equal((int.MaxValue, tickets), (game.Save.enchant.lv, game.Save.reward.ticket));
    }

    [Fact]
    public void BooksAtTheCeilingStayThereWhenCopiesAreExchanged()
    {
        using var game = FromEditedSave(save => save.Own(3, copies: 60), ("bookList.0.count", Ceiling));
        game.Tap(game.RowButton(3, "ClickCom"));
        Assert.Contains($"{Texts.Common("exchanged")}: {Ceiling}", game.TextsOf(nameof(UI_ComposePop)));

        game.Tap("ClickEx");
        // Of the 60 copies 10 are left, so the exchange went through even though the books could
        // not rise.
        Assert.Equal((int.MaxValue, 10), (game.Save.bookList[0].count, game.Save.KvList[3].count));
        LoadsAgain(game);
        Assert.Equal(int.MaxValue, game.Save.bookList[0].count);
    }

    /// <summary>A player's save, written, edited on disk at the given places, and started from.</summary>
    private static GameDriver FromEditedSave(Action<Data> prepare, params (string Place, string Value)[] edits)
    {
        var game = GameDriver.Play(prepare);
        // The edit below reads the file, so the game is closed first and no longer runs on the old
        // values.
        game.World.Close();
        var file = FileOf(game);
        var edited = JsonNode.Parse(file.ReadJson())!;
        foreach (var (place, value) in edits)
        {
            // Walks the place step by step, taking a step as an index where the node is a list, as
            // in bookList.0.count. The place has to exist already, since its node is replaced and
            // not added.
            place.Split('.').Aggregate(edited, (node, step) => (node is JsonArray ? node[int.Parse(step)] : node[step])!)
                .ReplaceWith(JsonNode.Parse(value));
        }

        file.Write(edited.ToJsonString());
        game.Launch();
        game.SignIn();
        game.EnterGame();
        return game;
    }

    private static void LoadsAgain(GameDriver game)
    {
        game.Restart();
        Assert.True(FileOf(game).TryReadSave(out _, out var fault), fault);
        // A minus sign right after a colon is a negative number in the JSON, the mark of a count
        // that has wrapped.
        Assert.DoesNotContain(":-", FileOf(game).ReadJson());
        Assert.False(game.Core.isFirstOn);
        Assert.Empty(game.Errors);
    }

    private static SaveFile FileOf(GameDriver game) => new(game.Folder, SaveFile.PlayerName, game.Settings.SavePassword);
}
