using Pyrelane.Foundation.BuildInfo;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.Items;
using Pyrelane.Game.Items.Models;
using Pyrelane.Game.Shop.Config;
using Pyrelane.Game.Shop.Discounts;
using Pyrelane.Game.Shop.Packages;

namespace Pyrelane.Game.Shop.Availability;

/// <summary>
/// A package owned once bought, by what rules it follows: the no-ads offer, a combo offer and a premium captain by
/// their own, a discounted offer by the rule its settings name, any other by its record and the items it grants. A
/// discounted offer without settings, or naming no known rule, is logged and neither owned nor on sale.
/// </summary>
public sealed class NonConsumableAvailabilityStrategyFacade : IAvailabilityStrategy
{
    private readonly IAvailabilityStrategy _chosen;

    public NonConsumableAvailabilityStrategyFacade(
        IapPackage package, IIapUnlockModel unlock, NoAdsOfferAvailabilityStrategy.Factory noAds,
        CaptainOfferAvailabilityStrategy.Factory captain, DiscountStrategies discounts, IIapPackageCollectionPersistence record,
        INetworkConnectionProvider network, IGameItemCollectionModel items, IGameItemTypePropertiesProvider<GameItemType> kinds,
        IMVPLogger logger, IDisposer disposer)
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
                _chosen = Discounted(package, unlock, discounts, logger);
                break;
            case IapType.ComboOffer:
                _chosen = discounts.Combo.Create(package, unlock);
                break;
            default:
                _chosen = new NonConsumableAvailabilityStrategy(package, record, unlock.IsUnlocked, network, items, kinds, disposer);
                break;
        }
    }

    private static IAvailabilityStrategy Discounted(IapPackage package, IIapUnlockModel unlock, DiscountStrategies discounts, IMVPLogger logger)
    {
        if (!discounts.Settings.TryGetDiscountedOfferIapPackageSettings(package.IapId, out var settings))
        {
            logger.Log(LogLevel.Error, $"No DiscountedOfferIapPackageSettings defined for discounted offer {package.IapId}", null, null);
            return NotSold.Instance;
        }

        switch (settings.AvailabilityType)
        {
            case DiscountOfferAvailabilityType.NoAds:
                return discounts.NoAds.Create(package, unlock);
            case DiscountOfferAvailabilityType.ComboOffer:
                return discounts.ComboDiscounted.Create(package, unlock);
            default:
                logger.Log(LogLevel.Error, $"No availability strategy defined for DiscountOfferAvailabilityType {settings.AvailabilityType}", null, null);
                return NotSold.Instance;
        }
    }

    public IReadOnlyReactiveProperty<bool> IsOwned => _chosen.IsOwned;

    public IReadOnlyReactiveProperty<bool> IsAvailable => _chosen.IsAvailable;

    /// <summary>Makes the strategy of a package under an unlock.</summary>
    public sealed class Factory(
        NoAdsOfferAvailabilityStrategy.Factory noAds, CaptainOfferAvailabilityStrategy.Factory captain, DiscountStrategies discounts,
        IIapPackageCollectionPersistence record, INetworkConnectionProvider network, IGameItemCollectionModel items,
        IGameItemTypePropertiesProvider<GameItemType> kinds, IMVPLogger logger, IDisposer disposer)
    {
        public IAvailabilityStrategy Create(IapPackage package, IIapUnlockModel unlock) =>
            new NonConsumableAvailabilityStrategyFacade(package, unlock, noAds, captain, discounts, record, network, items, kinds, logger, disposer);
    }

    /// <summary>The strategies of the combo offer and of the two discounted offers, with the settings that choose between the latter.</summary>
    public sealed record DiscountStrategies(
        IShopPackagesConfig Settings, ComboOfferAvailabilityStrategy.Factory Combo, NoAdsDiscountedOfferAvailabilityStrategy.Factory NoAds,
        ComboDiscountedOfferAvailabilityStrategy.Factory ComboDiscounted);
}
