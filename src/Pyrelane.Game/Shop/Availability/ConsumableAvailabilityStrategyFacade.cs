using Pyrelane.Foundation.BuildInfo;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.EventCities.Boost;
using Pyrelane.Game.Shop.Config;
using Pyrelane.Game.Shop.Followup;
using Pyrelane.Game.Shop.Packages;

namespace Pyrelane.Game.Shop.Availability;

/// <summary>
/// A package bought again and again, by what rules it follows: a sale's package by the sale, a gem pack, a double pack,
/// the entire-event boost and a follow-up offer by their own, any other while online.
/// </summary>
public sealed class ConsumableAvailabilityStrategyFacade : IAvailabilityStrategy
{
    private readonly IAvailabilityStrategy _chosen;

    public ConsumableAvailabilityStrategyFacade(
        IapPackage package, IShopPackagesConfig settings, ShopEventIapAvailabilityStrategy.Factory shopEvent,
        GemsAvailabilityStrategy.Factory gems, DoubleGemsPackAvailabilityStrategy.Factory doubleGems,
        IEntireEventBoostAvailabilityStrategy entireEventBoost, FollowupOfferAvailabilityStrategy.Factory followups,
        INetworkConnectionProvider network) =>
        _chosen = settings.TryGetShopEventByIapId(package.IapId, out _)
            ? shopEvent.Create(package)
            : package.IapType switch
            {
                IapType.Gems => gems.Create(package),
                IapType.DoubleGemsPack => doubleGems.Create(package),
                IapType.EntireEventBoost => entireEventBoost,
                IapType.Followup => followups.Create(package),
                _ => new ConsumableAvailabilityStrategy(network),
            };

    public IReadOnlyReactiveProperty<bool> IsOwned => _chosen.IsOwned;

    public IReadOnlyReactiveProperty<bool> IsAvailable => _chosen.IsAvailable;

    /// <summary>Makes the strategy of a package.</summary>
    public sealed class Factory(
        IShopPackagesConfig settings, ShopEventIapAvailabilityStrategy.Factory shopEvent, GemsAvailabilityStrategy.Factory gems,
        DoubleGemsPackAvailabilityStrategy.Factory doubleGems, IEntireEventBoostAvailabilityStrategy entireEventBoost,
        FollowupOfferAvailabilityStrategy.Factory followups, INetworkConnectionProvider network)
    {
        public IAvailabilityStrategy Create(IapPackage package) =>
            new ConsumableAvailabilityStrategyFacade(package, settings, shopEvent, gems, doubleGems, entireEventBoost, followups, network);
    }
}
