using Pyrelane.Foundation.BuildInfo;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.Items;
using Pyrelane.Game.Items.Models;
using Pyrelane.Game.Shop.Packages;

namespace Pyrelane.Game.Shop.Availability;

/// <summary>
/// A package owned once bought, by what rules it follows: the no-ads offer and a premium captain by their own, any
/// other by its record and the items it grants. A discounted offer needs a rule of its kind; until there is one it is
/// logged and neither owned nor on sale, as is a combo offer.
/// </summary>
public sealed class NonConsumableAvailabilityStrategyFacade : IAvailabilityStrategy
{
    private readonly IAvailabilityStrategy _chosen;

    public NonConsumableAvailabilityStrategyFacade(
        IapPackage package, IIapUnlockModel unlock, NoAdsOfferAvailabilityStrategy.Factory noAds,
        CaptainOfferAvailabilityStrategy.Factory captain, IIapPackageCollectionPersistence record, INetworkConnectionProvider network,
        IGameItemCollectionModel items, IGameItemTypePropertiesProvider<GameItemType> kinds, IMVPLogger logger, IDisposer disposer)
    {
        switch (package.IapType)
        {
            case IapType.NoAds:
                _chosen = noAds.Create(package, unlock);
                break;
            case IapType.PremiumCaptain:
                _chosen = captain.Create(package, unlock);
                break;
            case IapType.DiscountedOffer:
                logger.Log(LogLevel.Error, $"No DiscountedOfferIapPackageSettings defined for discounted offer {package.IapId}", null, null);
                _chosen = NotSold.Instance;
                break;
            case IapType.ComboOffer:
                _chosen = NotSold.Instance;
                break;
            default:
                _chosen = new NonConsumableAvailabilityStrategy(package, record, unlock.IsUnlocked, network, items, kinds, disposer);
                break;
        }
    }

    public IReadOnlyReactiveProperty<bool> IsOwned => _chosen.IsOwned;

    public IReadOnlyReactiveProperty<bool> IsAvailable => _chosen.IsAvailable;

    /// <summary>Makes the strategy of a package under an unlock.</summary>
    public sealed class Factory(
        NoAdsOfferAvailabilityStrategy.Factory noAds, CaptainOfferAvailabilityStrategy.Factory captain, IIapPackageCollectionPersistence record,
        INetworkConnectionProvider network, IGameItemCollectionModel items, IGameItemTypePropertiesProvider<GameItemType> kinds,
        IMVPLogger logger, IDisposer disposer)
    {
        public IAvailabilityStrategy Create(IapPackage package, IIapUnlockModel unlock) =>
            new NonConsumableAvailabilityStrategyFacade(package, unlock, noAds, captain, record, network, items, kinds, logger, disposer);
    }
}
