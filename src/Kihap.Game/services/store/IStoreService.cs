namespace Kihap.Game;

/// <summary>A store that sells consumable products. It calls its listener on the main thread.</summary>
public interface IStoreService
{
    void Initialize(IStoreListener listener, IReadOnlyList<string> productIds);
}

/// <summary>A store that is ready for business.</summary>
public interface IStoreController
{
    bool IsAvailable(string productId);

    void InitiatePurchase(string productId);

    /// <summary>Delivers earlier purchases to the listener again, then says whether that worked.</summary>
    void RestoreTransactions(Action<bool> onDone);
}

public interface IStoreListener
{
    void OnInitializeFailed(string reason);

    PurchaseResult ProcessPurchase(string productId);

    void OnPurchaseFailed(string productId, string reason);

    void OnInitialized(IStoreController controller);
}

public enum PurchaseResult
{
    /// <summary>The goods are safely with the player: the store consumes the purchase.</summary>
    Complete,

    /// <summary>The store keeps the purchase unfinished.</summary>
    Pending,
}
