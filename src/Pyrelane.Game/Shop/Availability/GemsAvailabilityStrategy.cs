using System.Reactive.Linq;
using Pyrelane.Foundation.BuildInfo;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.Shop.Config;
using Pyrelane.Game.Shop.Limited;
using Pyrelane.Game.Shop.Packages;

namespace Pyrelane.Game.Shop.Availability;

/// <summary>
/// A gem pack: never owned; on sale while the shop is open and online, except while its double pack, if it has one,
/// has not been bought yet and is shown in its place.
/// </summary>
public sealed class GemsAvailabilityStrategy : IAvailabilityStrategy
{
    public GemsAvailabilityStrategy(
        IapPackage package, IShopPackagesConfig settings, ILimitedPurchasesIapPersistence counts, DefaultIapUnlockModel shop,
        INetworkConnectionProvider network, IDisposer disposer)
    {
        IObservable<bool> doubleOpen = settings.TryGetDoubleGemsIapOfferSettingsByStandardGemsIapId(package.IapId, out var pair)
            ? counts.GetAmountPurchasedByPurchasableId(pair.DoublePackIapId).Select(static c => c == 0)
            : Observable.Return(false);
        IsAvailable = Conditions.All(disposer, doubleOpen.Not(), network.IsConnected, shop.IsUnlocked);
    }

    public IReadOnlyReactiveProperty<bool> IsOwned => Conditions.Never;

    public IReadOnlyReactiveProperty<bool> IsAvailable { get; }

    /// <summary>Makes the strategy of a package.</summary>
    public sealed class Factory(
        IShopPackagesConfig settings, ILimitedPurchasesIapPersistence counts, DefaultIapUnlockModel shop,
        INetworkConnectionProvider network, IDisposer disposer)
    {
        public IAvailabilityStrategy Create(IapPackage package) =>
            new GemsAvailabilityStrategy(package, settings, counts, shop, network, disposer);
    }
}
