using System.Reactive.Linq;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Game.EventCities;
using Pyrelane.Game.EventCities.Models;
using Pyrelane.Game.Shop.Config;
using Pyrelane.Game.Shop.Packages;

namespace Pyrelane.Game.Shop.Offers;

/// <summary>Makes the countdown of a package whose offer ends.</summary>
public interface IShopItemTimerModelFactory
{
    /// <summary>A new countdown for the package, or nothing (logged) when its settings give its offer no end.</summary>
    IOptional<IShopItemTimerModel> Create(int iapId);
}

/// <summary>
/// A premium captain sold during an event city counts down to that event's end; any other package's offer has no end
/// this shop knows of.
/// </summary>
public sealed class ShopItemTimerModelFactory(
    IIapProductCatalogue catalogue, IShopPackagesConfig settings, Lazy<IEventCityFeatureModel> events, IMVPLogger logger) : IShopItemTimerModelFactory
{
    public IOptional<IShopItemTimerModel> Create(int iapId)
    {
        if (catalogue.GetIapType(iapId) != IapType.PremiumCaptain)
        {
            logger.Log(LogLevel.Error, $"No countdown for IapPackage with id {iapId}", null, null);
            return Optional.Empty<IShopItemTimerModel>();
        }

        if (!settings.TryGetCaptainIapOfferSettings(iapId, out var captain))
        {
            logger.Log(LogLevel.Error, $"Can't find settings for IapPackage with id {iapId}", null, null);
            return Optional.Empty<IShopItemTimerModel>();
        }

        if (captain.AvailabilityType != CaptainIapAvailabilityType.DuringEvent)
        {
            logger.Log(LogLevel.Error, $"Unhandled availability type {captain.AvailabilityType}", null, null);
            return Optional.Empty<IShopItemTimerModel>();
        }

        return Optional.Of<IShopItemTimerModel>(new EventShopItemTimerModel(events.Value, captain.EventThemeRequirement));
    }

    /// <summary>The seconds until the current event of the theme ends; 0 while no such event is current.</summary>
    private sealed class EventShopItemTimerModel(IEventCityFeatureModel events, EventTheme theme) : IShopItemTimerModel
    {
        public IObservable<double> TimeRemaining { get; } = events.Current
            .Select(current => current.Match(
                e => e.MetaModel.Theme == theme ? e.MetaModel.EndsInSeconds.AsObservable() : Observable.Return(0d),
                static () => Observable.Return(0d)))
            .Switch();
    }
}
