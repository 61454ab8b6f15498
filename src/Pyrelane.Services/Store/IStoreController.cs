namespace Pyrelane.Services.Store;

/// <summary>The started store: its products in the order they were asked for, buying and confirming.</summary>
public interface IStoreController
{
    IReadOnlyList<StoreProduct> Products { get; }

    /// <summary>Starts a purchase; its end comes to the listener as a purchase or a failure.</summary>
    void InitiatePurchase(StoreProduct product);

    /// <summary>Closes an open purchase: a consumable is done for good, a non-consumable stays owned.</summary>
    void ConfirmPendingPurchase(StoreProduct product);
}
