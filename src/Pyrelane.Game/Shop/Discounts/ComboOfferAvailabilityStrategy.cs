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
/// A combo offer: owned once bought; on sale until then while it is worth selling, unlocked and online. The combo
/// offer hides while its discounted form counts down, and comes back when that countdown is over.
/// </summary>
public sealed class ComboOfferAvailabilityStrategy : IAvailabilityStrategy
{
    /// <summary>The combo offer whose discounted form is <see cref="DiscountedComboIapId"/>.</summary>
    public const int ComboIapId = 5;

    public const int DiscountedComboIapId = 7;

    public ComboOfferAvailabilityStrategy(
        IapPackage package, IIapUnlockModel unlock, IIapPackageCollectionPersistence record, IComboOfferAvailabilityModel combos,
        IShopItemTimerModelFactory timers, INetworkConnectionProvider network, IDisposer disposer)
    {
        IsOwned = record.IsOwned(package.IapId);
        IObservable<bool> gate = Observable.Return(true);
        if (package.IapId == ComboIapId)
        {
            var remaining = timers.Create(DiscountedComboIapId).Match(static t => t.TimeRemaining, static () => Observable.Never<double>());
            gate = remaining.StartWith(0).Select(static s => s <= 0).DistinctUntilChanged();
        }

        IsAvailable = Conditions.All(
            disposer, IsOwned.Not(), unlock.IsUnlocked, gate, network.IsConnected, combos.ObserveAvailabilityByIapId(package.IapId));
    }

    public IReadOnlyReactiveProperty<bool> IsOwned { get; }

    public IReadOnlyReactiveProperty<bool> IsAvailable { get; }

    /// <summary>Makes the strategy of a package.</summary>
    public sealed class Factory(
        IIapPackageCollectionPersistence record, IComboOfferAvailabilityModel combos, IShopItemTimerModelFactory timers,
        INetworkConnectionProvider network, IDisposer disposer)
    {
        public IAvailabilityStrategy Create(IapPackage package, IIapUnlockModel unlock) =>
            new ComboOfferAvailabilityStrategy(package, unlock, record, combos, timers, network, disposer);
    }
}
