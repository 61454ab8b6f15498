using System.Reactive.Concurrency;
using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Game.Cities;
using Pyrelane.Game.EventCities.Models;
using Pyrelane.Game.Shell.Flags;
using Pyrelane.Game.Shop.Config;
using Pyrelane.Game.Shop.Events;
using Pyrelane.Game.Shop.Packages;

namespace Pyrelane.Game.Shop.Offers;

/// <summary>Makes the countdown of a package whose offer ends.</summary>
public interface IShopItemTimerModelFactory
{
    /// <summary>A new countdown for the package, or nothing (logged) when its settings give its offer no end.</summary>
    IOptional<IShopItemTimerModel> Create(int iapId);
}

/// <summary>
/// A sale's package counts down to the sale's end; a discounted offer from the moment its offer was made for as long
/// as its settings say; the entire-event boost and a premium captain sold during an event city to that event's end.
/// Any other package's offer has no end this shop knows of. Every call makes a new countdown, living with the level.
/// </summary>
public sealed class ShopItemTimerModelFactory(
    IIapProductCatalogue catalogue, IShopPackagesConfig settings, Lazy<IEventCityFeatureModel> events, Lazy<IShopEventTrackingModelPool> sales,
    IOccursOncePersistence once, IScheduler scheduler, IMVPLogger logger, IDisposer disposer) : IShopItemTimerModelFactory
{
    public IOptional<IShopItemTimerModel> Create(int iapId)
    {
        if (settings.TryGetShopEventByIapId(iapId, out var theme))
            return Optional.Of<IShopItemTimerModel>(new ShopEventShopItemTimerModel(sales.Value.GetEventTrackingModel(theme)));

        switch (catalogue.GetIapType(iapId))
        {
            case IapType.DiscountedOffer:
                if (settings.TryGetDiscountedOfferIapPackageSettings(iapId, out var discounted))
                    return Optional.Of<IShopItemTimerModel>(new DiscountedShopItemTimerModel(discounted, once, scheduler, disposer));
                return Missing(iapId);
            case IapType.EntireEventBoost:
                return Optional.Of<IShopItemTimerModel>(new EventShopItemTimerModel(events.Value, null));
            case IapType.PremiumCaptain:
                if (!settings.TryGetCaptainIapOfferSettings(iapId, out var captain))
                    return Missing(iapId);
                if (captain.AvailabilityType == CaptainIapAvailabilityType.DuringEvent)
                    return Optional.Of<IShopItemTimerModel>(new EventShopItemTimerModel(events.Value, captain.EventThemeRequirement));
                logger.Log(LogLevel.Error, $"Unhandled availability type {captain.AvailabilityType}", null, null);
                return Optional.Empty<IShopItemTimerModel>();
            default:
                logger.Log(LogLevel.Error, $"No countdown for IapPackage with id {iapId}", null, null);
                return Optional.Empty<IShopItemTimerModel>();
        }
    }

    private IOptional<IShopItemTimerModel> Missing(int iapId)
    {
        logger.Log(LogLevel.Error, $"Can't find settings for IapPackage with id {iapId}", null, null);
        return Optional.Empty<IShopItemTimerModel>();
    }

    /// <summary>The seconds until the current event (of the theme, when one is named) ends; 0 while no such event is current.</summary>
    private sealed class EventShopItemTimerModel(IEventCityFeatureModel events, EventTheme? theme) : IShopItemTimerModel
    {
        public IObservable<double> TimeRemaining { get; } = events.Current
            .Select(current => current.Match(
                e => theme is null || e.MetaModel.Theme == theme ? e.MetaModel.EndsInSeconds.AsObservable() : Observable.Return(0d),
                static () => Observable.Return(0d)))
            .Switch();
    }

    /// <summary>The seconds until the theme's running sale ends; 0 while none runs.</summary>
    private sealed class ShopEventShopItemTimerModel(IShopEventTrackingModel sale) : IShopItemTimerModel
    {
        public IObservable<double> TimeRemaining { get; } = sale.TimeRemaining.Select(static t => t.Match(static s => s, static () => 0d));
    }
}
