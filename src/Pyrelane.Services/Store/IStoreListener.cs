namespace Pyrelane.Services.Store;

/// <summary>What the store tells the game, always on the main thread and on a later frame than the call that caused it.</summary>
public interface IStoreListener
{
    void OnInitialized(IStoreController controller);

    void OnInitializeFailed(StoreInitializationFailureReason reason, string? message);

    /// <summary>
    /// A purchase, new or left open by an earlier run; it stays open at the store until the game confirms it
    /// through <see cref="IStoreController.ConfirmPendingPurchase"/>.
    /// </summary>
    void ProcessPurchase(StoreProduct product);

    void OnPurchaseFailed(StoreProduct product, StorePurchaseFailureReason reason);
}
