/*
 * Holds true from construction on, so PurchaseHandler's readiness check passes and a new queue
 * head is published immediately.
 */
using Pyrelane.Foundation.Reactive.Values;

namespace Pyrelane.Game.Shop.Store.Purchasing;

/// <summary>Always ready.</summary>
public sealed class DefaultPurchaseQueueProcessorAvailabilityProvider : IPurchaseQueueProcessorAvailabilityProvider
{
    public IReadOnlyReactiveProperty<bool> IsAvailable { get; } = new ReactiveProperty<bool>(true);
}
