using Pyrelane.Foundation.BuildInfo;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.Items.Models;
using Pyrelane.Game.Shell.Flags;
using Pyrelane.Game.Shop.Packages;

namespace Pyrelane.Game.Shop.Availability;

/// <summary>
/// The no-ads offer: owned once bought or once the no-ads item is held by any road; on sale until then, while the shop
/// is open and online, and only until the discounted no-ads offer has been shown in its place.
/// </summary>
public sealed class NoAdsOfferAvailabilityStrategy : IAvailabilityStrategy
{
    public NoAdsOfferAvailabilityStrategy(
        IapPackage package, IIapUnlockModel unlock, IIapPackageCollectionPersistence record, IGameItemCollectionModel items,
        IOccursOncePersistence once, INetworkConnectionProvider network, IDisposer disposer)
    {
        IsOwned = NoAdsOwnership.Of(package.IapId, record, items, disposer);
        IsAvailable = Conditions.All(
            disposer, IsOwned.Not(), once.NoAdsDiscountedOfferShown.Not(), unlock.IsUnlocked, network.IsConnected);
    }

    public IReadOnlyReactiveProperty<bool> IsOwned { get; }

    public IReadOnlyReactiveProperty<bool> IsAvailable { get; }

    /// <summary>Makes the strategy of a package.</summary>
    public sealed class Factory(
        IIapPackageCollectionPersistence record, IGameItemCollectionModel items, IOccursOncePersistence once,
        INetworkConnectionProvider network, IDisposer disposer)
    {
        public IAvailabilityStrategy Create(IapPackage package, IIapUnlockModel unlock) =>
            new NoAdsOfferAvailabilityStrategy(package, unlock, record, items, once, network, disposer);
    }
}
