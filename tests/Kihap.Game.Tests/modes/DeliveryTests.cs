/*
 * Follows the courier's box from its arrival on the field to the paid parcel. The tests cover a
 * box left alone, the choice of a parcel with and without an ad, the amounts on offer, and another
 * menu opened meanwhile. Courier prepares a game with the delivery screen already open, and the
 * caller disposes it. Owned reads balances and pages alike, since a parcel may hold either.
 */
using System.Numerics;
using static Kihap.Game.Tests.Runs;

namespace Kihap.Game.Tests;

public sealed class DeliveryTests
{
    [Fact]
    public void AnIgnoredBoxLeavesAndTheNextPulsesAlone()
    {
        using var game = GameDriver.Play(Harmless);
        var box = game.Game.delObj;
        game.CallCourier();
        var picture = game.Find("ClickBox").Children[0];
        // The checks at 19.9 and 20.1 seconds enclose the moment when an ignored box leaves.
        game.Run(19.9);
        Assert.True(box.isActive);
        game.Run(0.2);
        var resting = picture.Scale;

        // Ends shortly before the next box is due, so the picture must still have its resting
        // size. A pulse left over from the first box would show here, or add to the next one and
        // exceed the range below.
        game.Run(GameManager.DeliverySeconds - 1.3);
        Assert.Equal((false, resting), (box.isActive, picture.Scale));
        game.RunUntil(() => box.isActive, seconds: 2);
        game.Run(0.5);
        Assert.InRange(picture.Scale.X, 1.1, 1.2);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(1, true)]
    public void TheChosenParcelIsPaidOnce(int row, bool afterAd)
    {
        using var game = Courier();
        var delivery = game.UI.ui_03.ui_Del;
        var parcel = delivery.Offer[row];
        var before = Owned(game, parcel.Kind);
        game.Tap("DelItem/ClickItem", row);
        game.Tap(afterAd ? "UI_Delivery/AdsGetReward" : "UI_Delivery/GetReward");
        if (afterAd)
        {
            game.WatchAd();
        }

        // Asks for the ad reward once more after the parcel is paid. The exact sum below fails if
        // this call pays again or pays without an ad.
        delivery.GetAdsRewardAfter();

        Assert.Equal(before + Number(afterAd ? parcel.AdAmount : parcel.Amount), Owned(game, parcel.Kind));
        Assert.Equal((1, afterAd ? 1 : 0), (game.Save.Dic_StatInfo["delnum"], game.Save.Dic_StatInfo["adsnum"]));
        Assert.StartsWith(Texts.Common(parcel.Kind) + " x", game.Notice);
        Assert.True(game.Save.tutoList[TutorialStep.TakeDelivery].IsReady);
        Assert.False(game.UI.ui_03.IsDimmed || game.Game.delObj.isActive);
    }

    [Fact]
    public void TicketsFollowTheStageAndItsBuffAndEveryKindHasAName()
    {
        using var game = Courier();
        var table = Tables.Project["delivery"];
        game.Core.isTicketUp = true;
        var perKill = Number(Tables.NormalStage["norticket"][game.Save.stageData.challStage].Text);

        Assert.Equal(perKill * 3 * table["ticket"][1].Int, Number(UI_Delivery.GetAdsPrice(Currency.Ticket)));
        // Gold is expected straight from the table, even with the ticket buff on and stage 50
        // reached.
        Assert.Equal(table["gold"][0].Text, UI_Delivery.GetPrice(Currency.Gold));
        Assert.All(table["set"].SelectMany(set => set.Texts), kind => Assert.NotEmpty(Texts.Common(kind)));
    }

    [Fact]
    public void ALookAtTheMastersRewardsLeavesTheCourierAlone()
    {
        using var game = GameDriver.Play(Harmless);
        var box = game.Game.delObj;
        // Leaves 60 seconds until the box. If a look at the rewards restarted the wait, the box
        // would miss the 61-second limit.
        game.Run(GameManager.DeliverySeconds - 60);
        LookAtSundoRewards(game);
        game.RunUntil(() => box.isActive, seconds: 61);

        // This time the box is already there, and it must still open its own delivery afterwards.
        LookAtSundoRewards(game);
        game.CloseMenu();
        game.OpenDelivery();

        Assert.True(game.UI.ui_03.ui_Del.IsShown);
        Assert.Equal(1, game.Save.Dic_StatInfo["delnum"]);
    }

    private static void LookAtSundoRewards(GameDriver game)
    {
        game.OpenScreen("sundo");
        game.Tap("UI_Sundo/ClickRewards");
        game.Tap("UI_SundoReward/ClickClose");
    }

    private static GameDriver Courier()
    {
        var game = GameDriver.Play(save =>
        {
            Harmless(save);
            save.stageData.challStage = save.stageData.clearStage = 50;
        });
        game.CallCourier();
        game.OpenDelivery();
        return game;
    }

    /// <summary>
    /// Balance gives null for page kinds. Their last character is then the index into PieceList, so
    /// "3" at the end reads entry 3, which works for single digits only.
    /// </summary>
    private static BigInteger Owned(GameDriver game, string kind) =>
        game.Core.Balance(kind) is { } balance ? Number(balance) : game.Save.PieceList[kind[^1] - '0'];
}
