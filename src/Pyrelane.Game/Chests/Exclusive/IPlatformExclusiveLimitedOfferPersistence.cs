using Pyrelane.Foundation.Reactive.Values;

namespace Pyrelane.Game.Chests.Exclusive;

/// <summary>Whether the savegame's one free chest of the store-exclusive offer is still to be taken.</summary>
public interface IPlatformExclusiveLimitedOfferPersistence
{
    IReadOnlyReactiveProperty<bool> IsOfferAvailable { get; }

    /// <summary>Marks the free chest as taken, for good.</summary>
    void RegisterPurchase();
}
