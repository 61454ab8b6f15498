/*
 * Turns one captain package's purchase record, the lesson, its unlock and the connection into live
 * ownership and sale flags. The factory keeps the shared services, while each call brings the
 * package and its unlock.
 */
using Pyrelane.Foundation.BuildInfo;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.Shop.Packages;

namespace Pyrelane.Game.Shop.Availability;

/// <summary>A premium captain: owned once bought; on sale until then after the captains' lesson, while unlocked and online.</summary>
public sealed class CaptainOfferAvailabilityStrategy : IAvailabilityStrategy
{
    public CaptainOfferAvailabilityStrategy(
        IapPackage package, IIapUnlockModel unlock, IIapPackageCollectionPersistence record, ShopEventConditions lessons,
        INetworkConnectionProvider network, IDisposer disposer)
    {
        IsOwned = record.IsOwned(package.IapId);
        // IsOwned must already be set here, since Not would throw on null. A recorded purchase
        // makes its negation false and ends the sale, whatever the other three conditions say; the
        // result also stays false until all four have given a value.
        IsAvailable = Conditions.All(disposer, IsOwned.Not(), lessons.CaptainTutorialDone, unlock.IsUnlocked, network.IsConnected);
    }

    public IReadOnlyReactiveProperty<bool> IsOwned { get; }

    public IReadOnlyReactiveProperty<bool> IsAvailable { get; }

    /// <summary>Makes the strategy of a package.</summary>
    public sealed class Factory(
        IIapPackageCollectionPersistence record, ShopEventConditions lessons, INetworkConnectionProvider network, IDisposer disposer)
    {
        public IAvailabilityStrategy Create(IapPackage package, IIapUnlockModel unlock) =>
            new CaptainOfferAvailabilityStrategy(package, unlock, record, lessons, network, disposer);
    }
}
