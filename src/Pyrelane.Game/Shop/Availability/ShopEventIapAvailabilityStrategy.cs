using System.Reactive.Linq;
using Pyrelane.Foundation.BuildInfo;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.Shop.Config;
using Pyrelane.Game.Shop.Limited;
using Pyrelane.Game.Shop.Packages;

namespace Pyrelane.Game.Shop.Availability;

/// <summary>
/// A real-money package a sale sells: owned once bought as often as its limit allows within the running sale; on sale
/// while a sale of its themes runs, online, after the captains' lesson. Without themes or a limit it never is.
/// </summary>
public sealed class ShopEventIapAvailabilityStrategy : IAvailabilityStrategy
{
    public ShopEventIapAvailabilityStrategy(
        IapPackage package, IShopPackagesConfig settings, ILimitedPurchasesIapModel limited, ShopEventConditions shopEvents,
        INetworkConnectionProvider network, IDisposer disposer)
    {
        var themes = settings.GetShopEventsByIapId(package.IapId);
        var limit = settings.LimitedPurchasesIapPackageSettings.FirstOrDefault(s => s.IapId == package.IapId);
        if (themes.Count == 0 || limit is null)
        {
            IsOwned = Conditions.Never;
            IsAvailable = Conditions.Never;
            return;
        }

        var max = limit.MaxAmountPurchasable;
        IsOwned = limited.GetAmountPurchasedByPurchasableId(package.IapId).Select(c => c >= max).ToReadOnlyReactiveProperty().AddTo(disposer);
        IsAvailable = Conditions.All(disposer, shopEvents.AnyRunning(themes), shopEvents.CaptainTutorialDone, network.IsConnected);
    }

    public IReadOnlyReactiveProperty<bool> IsOwned { get; }

    public IReadOnlyReactiveProperty<bool> IsAvailable { get; }

    /// <summary>Makes the strategy of a package.</summary>
    public sealed class Factory(
        IShopPackagesConfig settings, ILimitedPurchasesIapModel limited, ShopEventConditions shopEvents, INetworkConnectionProvider network,
        IDisposer disposer)
    {
        public IAvailabilityStrategy Create(IapPackage package) =>
            new ShopEventIapAvailabilityStrategy(package, settings, limited, shopEvents, network, disposer);
    }
}
