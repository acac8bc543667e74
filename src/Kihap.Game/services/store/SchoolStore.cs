namespace Kihap.Game;

/// <summary>The desktop's store: a sheet in the window that takes no money.</summary>
public sealed class SchoolStore : IStoreService, IStoreController
{
    private IStoreListener listener = null!;
    private IReadOnlyList<string> products = [];

    public void Initialize(IStoreListener listener, IReadOnlyList<string> productIds)
    {
        (this.listener, products) = (listener, productIds);
        listener.OnInitialized(this);
    }

    public bool IsAvailable(string productId) => products.Contains(productId);

    public void InitiatePurchase(string productId) => new StoreSheet(
        productId,
        onBuy: () => listener.ProcessPurchase(productId),
        onCancel: () => listener.OnPurchaseFailed(productId, "UserCancelled")).Show();

    // Every product is consumable, so there is never anything to restore.
    public void RestoreTransactions(Action<bool> onDone) => onDone(true);
}
