using Pyrelane.Foundation.BuildInfo;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.Shop.Config;
using Pyrelane.Game.Shop.Packages;

namespace Pyrelane.Game.Shop.Availability;

/// <summary>A gem-priced package a sale sells: never owned; on sale while a sale of its themes runs, the shop is open, online, after the captains' lesson.</summary>
public sealed class ShopEventIgpAvailabilityStrategy : IAvailabilityStrategy
{
    public ShopEventIgpAvailabilityStrategy(
        IgpPackage package, IShopPackagesConfig settings, ShopEventConditions shopEvents, DefaultIapUnlockModel shop,
        INetworkConnectionProvider network, IDisposer disposer) =>
        IsAvailable = Conditions.All(
            disposer, shopEvents.AnyRunning(settings.GetShopEventsByIgpId(package.IgpId)), shopEvents.CaptainTutorialDone, shop.IsUnlocked,
            network.IsConnected);

    public IReadOnlyReactiveProperty<bool> IsOwned => Conditions.Never;

    public IReadOnlyReactiveProperty<bool> IsAvailable { get; }

    /// <summary>Makes the strategy of a package.</summary>
    public sealed class Factory(
        IShopPackagesConfig settings, ShopEventConditions shopEvents, DefaultIapUnlockModel shop, INetworkConnectionProvider network,
        IDisposer disposer)
    {
        public IAvailabilityStrategy Create(IgpPackage package) =>
            new ShopEventIgpAvailabilityStrategy(package, settings, shopEvents, shop, network, disposer);
    }
}
