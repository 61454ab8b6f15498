/*
 * Turns each announced purchase into an analytics payload, copying its five values across
 * unchanged. Nothing is sent until Initialize has subscribed, and the disposer ends the
 * subscription.
 */
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Shop.Store.Purchasing;
using Pyrelane.Services.Analytics.Payloads.Purchases;
using Pyrelane.Services.Analytics.Transport;

namespace Pyrelane.Game.Shop.Store;

/// <summary>Sends an analytics event for every purchase the store reports.</summary>
public sealed class IapDataEventSender(IDataPlatformSdk analytics, IPurchaseSucceededEventSource events, IDisposer disposer) : IInitializable
{
    public void Initialize() => events.OnEvent.Subscribe(e => analytics.Publish(
        new IapPurchaseSucceededPayload(e.IapType, e.StoreId, e.TransactionId, e.LocalPrice, e.CurrencyCode))).AddTo(disposer);
}
