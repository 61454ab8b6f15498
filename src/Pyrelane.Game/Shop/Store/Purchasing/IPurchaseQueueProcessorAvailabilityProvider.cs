using Pyrelane.Foundation.Reactive.Values;

namespace Pyrelane.Game.Shop.Store.Purchasing;

/// <summary>Whether the game is ready to take purchases from the queue.</summary>
public interface IPurchaseQueueProcessorAvailabilityProvider
{
    IReadOnlyReactiveProperty<bool> IsAvailable { get; }
}
