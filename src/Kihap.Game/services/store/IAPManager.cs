/*
 * Runs purchases between the shops and the platform's store. OnStart hands this listener and the
 * product list to the store, which answers with a controller through OnInitialized; until then
 * BuyProductID only logs. A purchase then passes from BuyProductID to the controller and comes
 * back through ProcessPurchase, which runs the remembered grant, saves, and tells the store
 * whether it may finish.
 */
namespace Kihap.Game;

/// <summary>Buys store products for the shops, and runs a shop's grant once the store has confirmed the purchase.</summary>
public sealed class IAPManager : GameComponent, IStoreListener
{
    private IStoreController? storeController;
    /// <summary>
    /// Holds one request only: the next call to BuyProductID replaces it.
    /// </summary>
    private (string ProductId, Action Grant)? action;

    public static IAPManager Instance => World.Current.Services.Get<IAPManager>();

    /// <summary>Row 5 of the gold shop is not for sale.</summary>
    public static IReadOnlyList<string> Products { get; } =
        ["pack_0", "pack_1", "pack_2", "pack_3", "pack_4", "gold_0", "gold_1", "gold_2", "gold_3", "gold_4", "gold_6", "gold_7", "gold_8"];

    public bool IsInitialized() => storeController is not null;

    public void InitializePurchasing()
    {
        // Once a controller has arrived, further calls do nothing, so the store is not set up
        // twice.
        if (!IsInitialized())
        {
            OnlineServices.Current.Store.Initialize(this, Products);
        }
    }

    /// <summary>The caller hears no result: <paramref name="grant"/> runs later, and only on success.</summary>
    public void BuyProductID(string productId, Action grant)
    {
        // Set before the store is asked, because ProcessPurchase may answer at any moment after
        // InitiatePurchase and needs the grant to be here.
        action = (productId, grant);
        try
        {
            if (storeController is null)
            {
                World.Log.Debug("BuyProductID FAIL. Not initialized.");
            }
            else if (storeController.IsAvailable(productId))
            {
                World.Log.Debug("Purchasing product asychronously: '{Product:l}'", productId);
                storeController.InitiatePurchase(productId);
            }
            else
            {
                World.Log.Debug("BuyProductID: FAIL. Not purchasing product, either is not found or is not available for purchase");
            }
        }
        catch (Exception error)
        {
            World.Log.Error("BuyProductID: FAIL. Exception during purchase. {Error:l}", error.ToString());
        }
    }

    public PurchaseResult ProcessPurchase(string productId)
    {
        World.Log.Debug("ProcessPurchase: PASS. Product: '{Product:l}'", productId);
        // A delivery is granted only if it matches the remembered request. With gold_1 requested,
        // a delivery of gold_2 stays Pending and grants nothing, and so does any delivery before
        // the first request.
        if (action is not var (requested, grant) || requested != productId)
        {
            return PurchaseResult.Pending;
        }

        grant();

        // The store forgets a completed purchase, so the goods must be on the disk first.
        Core.SaveJsonData();
        // Comes after the local save, so that the disk already holds the goods when the cloud copy
        // is sent.
        CloudManager.Instance.SaveDataToSever_AfterPur();
        // If the save did not reach the file, the purchase is left unfinished with the store.
        return Core.IsFileBehind ? PurchaseResult.Pending : PurchaseResult.Complete;
    }

    public void OnPurchaseFailed(string productId, string reason) =>
        World.Log.Debug("OnPurchaseFailed: FAIL. Product: '{Product:l}', PurchaseFailureReason: {Reason:l}", productId, reason);

    /// <summary>
    /// Keeping the controller is what turns IsInitialized true and opens BuyProductID and
    /// RestorePurchase.
    /// </summary>
    public void OnInitialized(IStoreController controller)
    {
        World.Log.Debug("OnInitialized : PASS");
        storeController = controller;
    }

    public void OnInitializeFailed(string reason) => World.Log.Debug("OnInitializeFailed InitializationFailureReason:{Reason:l}", reason);

    /// <summary>Only Apple's store restores on request. No button of the game leads here.</summary>
    public void RestorePurchase()
    {
        if (storeController is null)
        {
            World.Log.Debug("RestorePurchases FAIL. Not initialized.");
        }
        else if (OperatingSystem.IsIOS() || OperatingSystem.IsMacOS())
        {
            World.Log.Debug("RestorePurchases started ...");
            // The callback only logs the outcome; restored products themselves arrive through
            // ProcessPurchase.
            storeController.RestoreTransactions(result => World.Log.Debug(
                "RestorePurchases continuing: {Result}. If no further messages, no purchases available to restore.", result));
        }
        else
        {
            World.Log.Debug("RestorePurchases FAIL. Not supported on this platform. Current = {Platform}", Environment.OSVersion.Platform);
        }
    }

    protected override void OnStart() => InitializePurchasing();
}
