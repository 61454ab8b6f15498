using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.Items;
using Pyrelane.Game.Items.Savegames;
using Pyrelane.Game.Shop.Config;
using Pyrelane.Game.Shop.Packages;
using Pyrelane.Services.Store;

namespace Pyrelane.Game.Shop.Discounts;

/// <summary>Whether a combo offer still holds enough the player lacks to be worth selling.</summary>
public interface IComboOfferAvailabilityModel
{
    /// <exception cref="KeyNotFoundException">The package is no combo offer of the catalogue.</exception>
    IReadOnlyReactiveProperty<bool> ObserveAvailabilityByIapId(int iapId);

    /// <summary>Whether the combo offer is worth selling in its discounted form, priced down for a player who owns a part of it.</summary>
    /// <exception cref="KeyNotFoundException">The package is no combo offer of the catalogue.</exception>
    IReadOnlyReactiveProperty<bool> ObserveDiscountedAvailabilityByIapId(int iapId);
}

/// <summary>
/// A combo offer at its full price is worth selling only while the player owns none of its lasting items, so it never
/// charges for what is owned; in its discounted form it stays worth selling while the player lacks at least one of
/// them and no fewer than its settings' minimum. One without settings is logged and always worth selling. Combo offers are those of the
/// catalogue owned once bought.
/// </summary>
public sealed class ComboOfferAvailabilityModel : IComboOfferAvailabilityModel
{
    private readonly Dictionary<int, IReadOnlyReactiveProperty<bool>> _byIapId = [];
    private readonly Dictionary<int, IReadOnlyReactiveProperty<bool>> _discountedByIapId = [];

    public ComboOfferAvailabilityModel(
        IIapProductCatalogue catalogue, IShopPackagesConfig settings, IGameItemPersistencePool items,
        IGameItemTypePropertiesProvider<GameItemType> kinds, IMVPLogger logger, IDisposer disposer)
    {
        // Only a combo owned once bought is sold by its rule; a consumable package of the kind (the season's pass) is not.
        var combos = catalogue.GetIapPackages().Where(static p => p.IapType == IapType.ComboOffer && p.ProductType == StoreProductType.NonConsumable);
        foreach (var package in combos)
        {
            if (!settings.TryGetComboOfferPackageSettings(package.IapId, out var setting))
            {
                logger.Log(LogLevel.Error, $"No settings for combo offer with IAP ID = {package.IapId}", null, null);
                _byIapId[package.IapId] = _discountedByIapId[package.IapId] = new ReactiveProperty<bool>(true).AddTo(disposer);
                continue;
            }

            var lasting = package.RewardItems.Where(r => !kinds.IsConsumable(r.GameItemType)).Select(static r => r.GameItemId).ToList();
            var owned = lasting.Select(id => items.GetPersistence(id).Amount.Select(static a => a > 0)).ToList();
            var minimum = setting.MinAvailableItemsForPackageAvailability;
            IObservable<int> held = owned.Count == 0 ? Observable.Return(0) : owned.CombineLatest().Select(static o => o.Count(static h => h));
            _byIapId[package.IapId] = held.Select(k => k == 0 && lasting.Count >= minimum)
                .ToReadOnlyReactiveProperty(false).AddTo(disposer);
            _discountedByIapId[package.IapId] = held.Select(k => k < lasting.Count && lasting.Count - minimum >= k)
                .ToReadOnlyReactiveProperty(false).AddTo(disposer);
        }
    }

    public IReadOnlyReactiveProperty<bool> ObserveAvailabilityByIapId(int iapId) => _byIapId[iapId];

    public IReadOnlyReactiveProperty<bool> ObserveDiscountedAvailabilityByIapId(int iapId) => _discountedByIapId[iapId];
}
