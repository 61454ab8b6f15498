/*
 * Derives a double pack's ownership from its purchase count, then its sale state from that, the
 * shop and the connection. The factory supplies the shared services and ties each strategy's
 * subscriptions to one disposer.
 */
using System.Reactive.Linq;
using Pyrelane.Foundation.BuildInfo;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.Shop.Limited;
using Pyrelane.Game.Shop.Packages;

namespace Pyrelane.Game.Shop.Availability;

/// <summary>A double gem pack: owned once bought; on sale until then while the shop is open and online.</summary>
public sealed class DoubleGemsPackAvailabilityStrategy : IAvailabilityStrategy
{
    public DoubleGemsPackAvailabilityStrategy(
        IapPackage package, ILimitedPurchasesIapPersistence counts, DefaultIapUnlockModel shop, INetworkConnectionProvider network,
        IDisposer disposer)
    {
        // A count of 0 gives false, 1 or more true. GemsAvailabilityStrategy checks its paired
        // double pack's count for 0, so the purchase that ends this offer also stops holding back
        // the standard pack.
        IsOwned = counts.GetAmountPurchasedByPurchasableId(package.IapId).Select(static c => c > 0).ToReadOnlyReactiveProperty()
            .AddTo(disposer);
        IsAvailable = Conditions.All(disposer, IsOwned.Not(), shop.IsUnlocked, network.IsConnected);
    }

    public IReadOnlyReactiveProperty<bool> IsOwned { get; }

    public IReadOnlyReactiveProperty<bool> IsAvailable { get; }

    /// <summary>Makes the strategy of a package.</summary>
    public sealed class Factory(
        ILimitedPurchasesIapPersistence counts, DefaultIapUnlockModel shop, INetworkConnectionProvider network, IDisposer disposer)
    {
        public IAvailabilityStrategy Create(IapPackage package) => new DoubleGemsPackAvailabilityStrategy(package, counts, shop, network, disposer);
    }
}
