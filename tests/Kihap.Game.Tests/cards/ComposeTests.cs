/*
 * Covers the pop-up behind a card row's ClickCom button, where copies are composed into the next
 * card or exchanged for books. Open saves one card with the given copies and taps through to the
 * pop-up. Results are then read from the live save, from the save on disk or from the stats after
 * a restart.
 */
namespace Kihap.Game.Tests;

public sealed class ComposeTests
{
    [Fact]
    public void ComposingGivesTheNextCardAndItsBonusAtOnceAndOnce()
    {
        using var game = Open(card: 19, copies: 13);
        var next = game.Save.KvList[20];
        // Worked out before the tap, since composing opens card 20 and adds its stVal to the
        // bonus.
        string bonus = Lib.PlusBiginteger(game.Core.Bonus(next.stNm), next.stVal);

        game.Tap("ClickCompose");

        // One composition spends ten of the 13 copies, and the 3 left can't pay for another.
        Assert.Equal((3, 2, 1, true), (game.Save.KvList[19].count, next.count, next.lv, next.isOpen));
        Assert.False(game.TryTap(game.Find("ClickCompose")));

        game.Tap("UI_ComposePop/ClickClose");
        Assert.False(game.TryTap(game.RowButton(19, "ClickCom")));

        CardAlbum.Gain(20, copies: 1);
        Assert.Equal(bonus, game.Core.Bonus(next.stNm));
        game.AssertStatsSurviveRestart();
    }

    [Theory]
    [InlineData("ClickCompose", true)]
    [InlineData("ClickEx", false)]
    public void ASaveDuringTheSparkleHoldsTheSpentCopiesWithWhatTheyBought(string button, bool byFocus)
    {
        using var game = Open(card: 19, copies: 40);

        game.Tap(button);
        game.SaveNow(byFocus);
        var onDisk = game.SaveOnDisk();

        Assert.True(onDisk.KvList[19].count < 40);
        Assert.Equal(SaveJson.Write(game.Save.KvList), SaveJson.Write(onDisk.KvList));
        Assert.Equal(SaveJson.Write(game.Save.bookList), SaveJson.Write(onDisk.bookList));
    }

    [Theory]
    [InlineData(3, 60, 10, 0, 4)]
    [InlineData(7, 40, 10, 0, 4)]
    [InlineData(12, 15, 0, 1, 2)]
    [InlineData(25, 14, 4, 2, 4)]
    [InlineData(32, 6, 0, 3, 12)]
    [InlineData(41, 5, 0, 4, 20)]
    public void ExchangingTradesEveryWholeBatchForBooks(int card, int copies, int left, int kind, int books)
    {
        using var game = Open(card, copies);
        // The last card has no next one to become, so its compose button must be out of reach.
        Assert.Equal(card != Cards.Last, game.Reach(game.Find("ClickCompose")) != null);

        game.Tap("ClickEx");

        // A card stays open even when the trade takes its last copy, as with card 12, whose 15
        // copies leave 0.
        Assert.Equal((left, true, books), (game.Save.KvList[card].count, game.Save.KvList[card].isOpen, game.Save.bookList[kind].count));
        Assert.False(game.TryTap(game.Find("ClickEx")));
    }

    private static GameDriver Open(int card, int copies)
    {
        var game = GameDriver.Play(save => save.Own(card, copies: copies));
        game.Tap(game.RowButton(card, "ClickCom"));
        return game;
    }
}
