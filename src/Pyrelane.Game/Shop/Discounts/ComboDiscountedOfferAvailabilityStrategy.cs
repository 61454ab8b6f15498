using System.Reactive.Linq;
using Pyrelane.Foundation.BuildInfo;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.Shop.Availability;
using Pyrelane.Game.Shop.Offers;
using Pyrelane.Game.Shop.Packages;

namespace Pyrelane.Game.Shop.Discounts;

/// <summary>
/// The discounted combo offer: owned once bought; on sale from the first moment its countdown shows time left, and from
/// then on for the rest of the level even past the countdown's end, while the combo offer is worth selling discounted, unlocked
/// and online. A level that starts after the countdown ended never sells it.
/// </summary>
public sealed class ComboDiscountedOfferAvailabilityStrategy : IAvailabilityStrategy
{
    public ComboDiscountedOfferAvailabilityStrategy(
        IapPackage package, IIapUnlockModel unlock, IIapPackageCollectionPersistence record, IComboOfferAvailabilityModel combos,
        IShopItemTimerModelFactory timers, INetworkConnectionProvider network, IDisposer disposer)
    {
        IsOwned = record.IsOwned(package.IapId);
        var started = timers.Create(package.IapId)
            .Match(static t => t.TimeRemaining, static () => Observable.Never<double>())
            .Select(static s => s > 0).Where(static s => s).Take(1).StartWith(false);
        IsAvailable = Conditions.All(
            disposer, IsOwned.Not(), started, unlock.IsUnlocked,
            combos.ObserveDiscountedAvailabilityByIapId(ComboOfferAvailabilityStrategy.ComboIapId), network.IsConnected);
    }

    public IReadOnlyReactiveProperty<bool> IsOwned { get; }

    public IReadOnlyReactiveProperty<bool> IsAvailable { get; }

    /// <summary>Makes the strategy of a package.</summary>
    public sealed class Factory(
        IIapPackageCollectionPersistence record, IComboOfferAvailabilityModel combos, IShopItemTimerModelFactory timers,
        INetworkConnectionProvider network, IDisposer disposer)
    {
        public IAvailabilityStrategy Create(IapPackage package, IIapUnlockModel unlock) =>
            new ComboDiscountedOfferAvailabilityStrategy(package, unlock, record, combos, timers, network, disposer);
    }
}
