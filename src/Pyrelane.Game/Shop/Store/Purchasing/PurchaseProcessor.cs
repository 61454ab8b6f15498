using Pyrelane.Game.Shop.Store.Catalogue;
using Pyrelane.Services.Store;

namespace Pyrelane.Game.Shop.Store.Purchasing;

/// <summary>Takes each purchase the store reports: announces it and queues it, open, until the game confirms it.</summary>
public interface IPurchaseProcessor
{
    void ProcessPurchase(StoreProduct product);
}

/// <inheritdoc />
public sealed class PurchaseProcessor(IIapStoreCatalogue catalogue, IPurchaseSucceededEventBus bus, IPurchaseHandler handler)
    : IPurchaseProcessor
{
    public void ProcessPurchase(StoreProduct product)
    {
        var data = catalogue.GetIapProductData(product.Definition.Id);
        bus.Publish(data, product.Metadata, product.TransactionId ?? string.Empty);
        handler.TriggerPendingPurchase(product);
    }
}
