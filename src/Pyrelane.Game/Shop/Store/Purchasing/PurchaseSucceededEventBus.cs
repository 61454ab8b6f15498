/*
 * Relays each purchase as a single event: Publish flattens the catalogue entry, the store's price
 * metadata and the transaction id into an IapPurchaseSucceededEvent and pushes it to whoever is
 * subscribed to OnEvent.
 */
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Game.Shop.Store.Catalogue;
using Pyrelane.Services.Store;

namespace Pyrelane.Game.Shop.Store.Purchasing;

/// <summary>Announces every purchase the store reports.</summary>
public interface IPurchaseSucceededEventBus
{
    void Publish(IapProductData product, StoreProductMetadata metadata, string transactionId);
}

/// <inheritdoc cref="IPurchaseSucceededEventBus" />
public sealed class PurchaseSucceededEventBus(IDisposer disposer) : IPurchaseSucceededEventBus, IPurchaseSucceededEventSource
{
    private readonly Subject<IapPurchaseSucceededEvent> _events = new Subject<IapPurchaseSucceededEvent>().AddTo(disposer);

    public IObservable<IapPurchaseSucceededEvent> OnEvent => _events;

    /// <summary>
    /// PurchaseProcessor passes an empty transactionId when the store product carries none, so
    /// observers must accept one.
    /// </summary>
    public void Publish(IapProductData product, StoreProductMetadata metadata, string transactionId) =>
        _events.OnNext(new IapPurchaseSucceededEvent(
            product.IapName, product.StoreString, transactionId, metadata.LocalizedPrice, metadata.IsoCurrencyCode));
}
