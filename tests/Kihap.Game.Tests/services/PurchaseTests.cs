/*
 * Buys through the store manager and checks when the goods are granted, saved and uploaded. A
 * purchase is requested with its grant, and a confirmation, from the sheet or straight through
 * ProcessPurchase, then completes it or leaves it pending. The test class is created anew for each
 * test, so each has its own game, and one VIP point stands for the goods.
 */
namespace Kihap.Game.Tests;

public sealed class PurchaseTests : IDisposable
{
    private readonly GameDriver game = GameDriver.Play();

    private static IAPManager Store => IAPManager.Instance;

    public void Dispose() => game.Dispose();

    [Fact]
    public void APurchaseIsOnTheDiskAtOnceAndThenInTheCloud()
    {
        Store.BuyProductID("gold_8", Grant);
        Assert.Contains(Texts.Get("checkout", "free"), game.TextsOf(nameof(StoreSheet)));
        Assert.Equal("0", game.Save.reward.vip);

        game.ConfirmPurchase();

        // The disk is read before any answer is awaited, the cloud only after it.
        Assert.Equal("1", game.SaveOnDisk().reward.vip);
        game.WaitForAnswers();
        Assert.Equal("1", SaveJson.Read<Data>(game.UserData()["data"])!.reward.vip);
        Assert.False(game.IsShown(nameof(StoreSheet)) || game.UI.ui_05.IsDimmed);
    }

    [Fact]
    public void OnlyAConfirmationOfTheRequestedProductGrantsIt()
    {
        Assert.Equal(PurchaseResult.Pending, Store.ProcessPurchase("pack_0"));
        Store.BuyProductID("pack_0", Grant);
        game.Tap($"{nameof(StoreSheet)}/Cancel");
        // Cancelling the sheet does not forget the request: another product stays pending, but a
        // late confirmation of pack_0 still pays.
        Assert.Equal((PurchaseResult.Pending, "0"), (Store.ProcessPurchase("pack_1"), game.Save.reward.vip));

        Assert.Equal((PurchaseResult.Complete, "1"), (Store.ProcessPurchase("pack_0"), game.Save.reward.vip));

        Store.BuyProductID("gold_5", Grant);
        Assert.False(game.IsShown(nameof(StoreSheet)));
        game.WaitForAnswers();
    }

    [Fact]
    public void APurchaseThatCannotBeSavedIsNotConsumed()
    {
        var saveFile = Path.Combine(game.Folder, "data.json");
        File.Delete(saveFile);
        // A folder under the save file's name makes writing the save fail.
        Directory.CreateDirectory(saveFile);
        Store.BuyProductID("pack_0", Grant);

        Assert.Equal(PurchaseResult.Pending, Store.ProcessPurchase("pack_0"));
        game.WaitForAnswers();
    }

    private void Grant() => game.Core.GetReward(Currency.Vip, "1");
}
