using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.Captains.Models;
using Pyrelane.Game.Cities;
using Pyrelane.Game.EventCities.Models;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.FireStation.Panels;
using Pyrelane.Game.Shop.Availability;
using Pyrelane.Game.Shop.Config;
using Pyrelane.Game.Shop.Packages;

namespace Pyrelane.Game.Captains.Offers;

/// <summary>
/// Finds the premium captain package of the current event's theme and shows its entry while the package can be bought,
/// the shop is open, the captain is not owned yet and its effect fits the room of this opening of the area panel.
/// </summary>
public sealed class EventCaptainOfferItemModel : IEventCaptainOfferItemModel
{
    private readonly ReactiveProperty<bool> _isEventCaptainVisibleForCurrentArea;
    private readonly ICustomLifecycle _offer;

    private EventCaptainOfferItemModel(
        IEventCityFeatureModel events, IIapProductCatalogue catalogue, IShopPackagesConfig settings, IIapPackageCollectionModel packages,
        IShopUnlockModel shop, ICaptainModelPool captains, IAreaInfoPanelModel area, IDisposer disposer)
    {
        _isEventCaptainVisibleForCurrentArea = new ReactiveProperty<bool>(false).AddTo(disposer);
        _offer = CustomLifecycle.Create(disposer);
        CurrentEventCaptainIapId = events.Current
            .Select(current => current.SelectMany(e => PackageOf(e.MetaModel.Theme, catalogue, settings)))
            .ToReadOnlyReactiveProperty(Optional.Empty<int>())
            .AddTo(disposer);
        var room = area.AreaId.AreaType;
        CurrentEventCaptainIapId.Subscribe(iapId =>
        {
            _offer.Reset();
            if (!iapId.Matches(id => packages.TryGetPackage(id, out _)))
            {
                _isEventCaptainVisibleForCurrentArea.Value = false;
                return;
            }

            var id = iapId.ValueOr(0);
            var captain = captains.GetCaptain(CaptainOf(catalogue, id));
            packages[id].CanPurchase.CombineLatest(shop.IsUnlocked, captain.Owned, (canBuy, open, owned) => canBuy && open && !owned && Fits(captain, room))
                .Subscribe(v => _isEventCaptainVisibleForCurrentArea.Value = v)
                .AddTo(_offer);
        }).AddTo(disposer);
    }

    public IReadOnlyReactiveProperty<bool> IsEventCaptainAvailableForCurrentArea => _isEventCaptainVisibleForCurrentArea;

    public IReadOnlyReactiveProperty<IOptional<int>> CurrentEventCaptainIapId { get; }

    /// <summary>The captain a premium package sells: the sub-type of its first reward.</summary>
    public static int CaptainOf(IIapProductCatalogue catalogue, int iapId)
    {
        ArgumentNullException.ThrowIfNull(catalogue);
        return catalogue.GetPackageByIapId(iapId).RewardItems[0].SubType;
    }

    /// <summary>The first premium captain package, in catalogue order, whose settings tie it to the theme.</summary>
    private static IOptional<int> PackageOf(EventTheme theme, IIapProductCatalogue catalogue, IShopPackagesConfig settings)
    {
        if (!catalogue.GetIapPackages().Any(static p => p.IapType == IapType.PremiumCaptain))
            return Optional.Empty<int>();
        return catalogue.GetPackagesByIapType(IapType.PremiumCaptain)
            .Where(p => settings.TryGetCaptainIapOfferSettings(p.IapId, out var s) && s.EventThemeRequirement == theme)
            .Select(static p => p.IapId)
            .Take(1)
            .Select(Optional.Of)
            .DefaultIfEmpty(Optional.Empty<int>())
            .First();
    }

    /// <summary>A captain without an effect area fits every room, the waiting room included.</summary>
    private static bool Fits(ICaptainModel captain, AreaType room) =>
        captain.Effect.EffectArea.IsNotPresent || captain.Effect.EffectArea.Matches(a => a == room);

    /// <summary>Made by the captain tab at each opening of the area panel, with the opening's owner.</summary>
    public sealed class Factory(
        IEventCityFeatureModel events, IIapProductCatalogue catalogue, IShopPackagesConfig settings, IIapPackageCollectionModel packages,
        IShopUnlockModel shop, ICaptainModelPool captains, IAreaInfoPanelModel area)
    {
        public IEventCaptainOfferItemModel Create(IDisposer disposer) =>
            new EventCaptainOfferItemModel(events, catalogue, settings, packages, shop, captains, area, disposer);
    }
}
