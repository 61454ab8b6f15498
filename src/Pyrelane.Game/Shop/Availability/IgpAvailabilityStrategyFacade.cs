using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.Shop.Config;
using Pyrelane.Game.Shop.Packages;

namespace Pyrelane.Game.Shop.Availability;

/// <summary>
/// A gem-priced package by what rules it follows: a sale's package by the sale, a boost by the running event, any other
/// always on sale.
/// </summary>
public sealed class IgpAvailabilityStrategyFacade : IAvailabilityStrategy
{
    private readonly IAvailabilityStrategy _chosen;

    public IgpAvailabilityStrategyFacade(
        IgpPackage package, IShopPackagesConfig settings, ShopEventIgpAvailabilityStrategy.Factory shopEvent,
        EventBoostAvailabilityStrategy.Factory eventBoost)
    {
        ArgumentNullException.ThrowIfNull(package);
        _chosen = settings.GetShopEventsByIgpId(package.IgpId).Count > 0 ? shopEvent.Create(package)
            : package.IgpType == IgpType.Boosts ? eventBoost.Create(package)
            : new ConsumableIgpAvailabilityStrategy();
    }

    public IReadOnlyReactiveProperty<bool> IsOwned => _chosen.IsOwned;

    public IReadOnlyReactiveProperty<bool> IsAvailable => _chosen.IsAvailable;

    /// <summary>Makes the strategy of a package.</summary>
    public sealed class Factory(
        IShopPackagesConfig settings, ShopEventIgpAvailabilityStrategy.Factory shopEvent, EventBoostAvailabilityStrategy.Factory eventBoost)
    {
        public IAvailabilityStrategy Create(IgpPackage package) => new IgpAvailabilityStrategyFacade(package, settings, shopEvent, eventBoost);
    }
}
