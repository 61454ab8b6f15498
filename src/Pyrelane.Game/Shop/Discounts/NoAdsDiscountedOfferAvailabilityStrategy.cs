using Pyrelane.Foundation.BuildInfo;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.Items.Models;
using Pyrelane.Game.Shell.Flags;
using Pyrelane.Game.Shop.Availability;
using Pyrelane.Game.Shop.Packages;

namespace Pyrelane.Game.Shop.Discounts;

/// <summary>
/// The discounted no-ads offer: owned once bought or once the no-ads item is held by any road; on sale until then only
/// after it has been offered in a pop-up, while the shop is open and online.
/// </summary>
public sealed class NoAdsDiscountedOfferAvailabilityStrategy : IAvailabilityStrategy
{
    public NoAdsDiscountedOfferAvailabilityStrategy(
        IapPackage package, IIapUnlockModel unlock, IIapPackageCollectionPersistence record, IGameItemCollectionModel items,
        IOccursOncePersistence once, INetworkConnectionProvider network, IDisposer disposer)
    {
        IsOwned = NoAdsOwnership.Of(package.IapId, record, items, disposer);
        IsAvailable = Conditions.All(disposer, IsOwned.Not(), once.NoAdsDiscountedOfferShown, unlock.IsUnlocked, network.IsConnected);
    }

    public IReadOnlyReactiveProperty<bool> IsOwned { get; }

    public IReadOnlyReactiveProperty<bool> IsAvailable { get; }

    /// <summary>Makes the strategy of a package.</summary>
    public sealed class Factory(
        IIapPackageCollectionPersistence record, IGameItemCollectionModel items, IOccursOncePersistence once,
        INetworkConnectionProvider network, IDisposer disposer)
    {
        public IAvailabilityStrategy Create(IapPackage package, IIapUnlockModel unlock) =>
            new NoAdsDiscountedOfferAvailabilityStrategy(package, unlock, record, items, once, network, disposer);
    }
}
