/*
 * Buys and places furniture through the club screens and checks the save, the stats and the two
 * pictures of the room. Buy selects an item before pressing purchase, and Shown reads the sprites
 * of the enabled slots in slot order. The tests cover placing, a balance that drops while the
 * button is on screen, and a full purchase of every group.
 */
namespace Kihap.Game.Tests;

public sealed class ClubTests
{
    /// <summary>
    /// Listed in slot order, because the pictures are compared as sequences.
    /// </summary>
    private static readonly string[] BareRoom = ["wall_0", "floor_0", "window_0", "lamp_0", "scroll_0"];

    [Theory]
    [InlineData("club_0", "desk")]
    [InlineData("club_1", "statue")]
    public void TheFirstOfACategoryIsPlacedAtOnceAndLaterOnesOnRequest(string screen, string group)
    {
        var prices = Tables.Project["startdata"]["club"][group]["price"];
        // Exactly the price of grades 1 and 3, so gold must end at "0".
        using var game = GameDriver.Play(save => save.reward.gold = $"{prices[1].Int + prices[3].Int}");
        game.OpenScreen(screen);
        AssertBothPicturesShow(game, BareRoom);

        Buy(game, $"{group}_1");
        Buy(game, $"{group}_3");
        // Grade 1 fills the empty place by itself; grade 3 is owned but waits for ClickPlace.
        AssertBothPicturesShow(game, [.. BareRoom, $"{group}_1"]);
        Assert.Equal(("0", 2), (game.Save.reward.gold, game.Save.Dic_StatInfo["furnumber"]));
        Assert.True(game.Save.tutoList[TutorialStep.BuyFurniture].IsReady);
        Assert.False(game.IsShown($"{group}_3/Cover") || game.IsShown("Arrow"));

        // Taken after both purchases: bonuses come from owning, so swapping the placed piece must
        // not move them.
        var stats = game.StatsDigest();
        game.Tap("ClickPlace");
        AssertBothPicturesShow(game, [.. BareRoom, $"{group}_3"]);
        Assert.Equal((false, true), (game.IsShown($"{group}_1/Placed"), game.IsShown($"{group}_3/Placed")));
        // The piece is already placed, so a second request has nothing to tap.
        Assert.False(game.TryTap(game.Find("ClickPlace")));
        Assert.Equal(stats, game.StatsDigest());

        game.Run(4.5);
        Assert.True(game.IsShown("Arrow"));
        game.Run(1);
        Assert.False(game.IsShown("Arrow"));

        game.Tap($"{group}_0");
        Assert.False(game.TryTap(game.Find("ClickPurChase")));
        Assert.Single(game.Find(nameof(UI_02_Manager)).InChildren<Sprite>(), frame => frame is { IsEnabled: true, SpriteName: "box_s" });

        game.AssertStatsSurviveRestart();
        Assert.Equal([.. BareRoom, $"{group}_3"], Shown(game.UI.ui_02.ui_RoomDisbtm));
    }

    [Fact]
    public void GoldSpentSinceTheButtonWasDrawnCannotBuyFurniture()
    {
        using var game = GameDriver.Play(save => save.reward.gold = Tables.Project["startdata"]["club"]["wall"]["price"][1].Text);
        game.OpenScreen("club_0");
        game.Tap("wall_1");
        // The button was drawn while the gold was just enough. Taking one away afterwards shows
        // whether the purchase checks the balance again.
        game.Core.PayReward(Currency.Gold, "1");

        game.Tap("ClickPurChase");

        Assert.False(game.Save.Dic_Club_0[0][1].isPurchsed);
    }

    [Fact]
    public void EveryItemHasAPictureAndATitleAndCanBeBought()
    {
        using var game = GameDriver.Play(Saves.Rich);
        foreach (var group in FurnitureGroup.All)
        {
            game.OpenScreen($"club_{group.Room}");
            // The filter runs lazily, so each item is tested just before its turn, and pieces
            // already owned are skipped because they cannot be bought again.
            foreach (var item in group.Records.Select((_, grade) => group[grade]).Where(item => !item.Record.isPurchsed))
            {
                Buy(game, item.Id);
                Assert.True(item.Record.isPurchsed);
                Assert.NotNull(game.World.Resources.Art.Get(item.Id));
            }
        }

        Assert.Empty(Texts.Missing);
        // Every group now has something placed, yet each slot shows one piece, however many grades
        // are owned.
        Assert.Equal(Counts.Rooms, Shown(game.UI.ui_02.ui_RoomDisbtm).Count());
        game.AssertStatsSurviveRestart();
    }

    private static void Buy(GameDriver game, string id)
    {
        game.Tap(id);
        game.Tap("ClickPurChase");
    }

    private static void AssertBothPicturesShow(GameDriver game, string[] items)
    {
        Assert.Equal(items, Shown(game.UI.ui_02.ui_RoomDisbtm));
        Assert.Equal(items, Shown(game.Find(nameof(UI_RoomDisplay)).InChildren<UI_RoomDisplayBtm>().Single()));
    }

    /// <summary>
    /// Evaluated on each enumeration, so it reflects the slots at that moment; disabled ones are
    /// left out.
    /// </summary>
    private static IEnumerable<string> Shown(UI_RoomDisplayBtm room) =>
        room.Slots.Where(slot => slot.IsEnabled).Select(slot => slot.SpriteName);
}
