using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.EventCities;
using Pyrelane.Game.EventCities.Models;

namespace Pyrelane.Game.Shop.Availability;

/// <summary>
/// A package sold during one event city only: unlocked while the current event has the theme and runs (not while it
/// is only announced, nor once it has ended) and the shop is open.
/// </summary>
public sealed class EventIapUnlockModel : IIapUnlockModel
{
    private EventIapUnlockModel(EventTheme theme, IEventCityFeatureModel events, IShopUnlockModel shop, IDisposer disposer) =>
        IsUnlocked = Conditions.All(disposer, shop.IsUnlocked, IsRunning(events, theme));

    public IReadOnlyReactiveProperty<bool> IsUnlocked { get; }

    /// <summary>True while the current event has the theme and runs.</summary>
    public static IObservable<bool> IsRunning(IEventCityFeatureModel events, EventTheme theme)
    {
        ArgumentNullException.ThrowIfNull(events);
        return events.Current
            .Select(current => current.Match(
                e => e.MetaModel.Theme == theme ? e.MetaModel.State.Select(static s => s == EventCityState.Running) : Observable.Return(false),
                static () => Observable.Return(false)))
            .Switch()
            .DistinctUntilChanged();
    }

    /// <summary>Makes the unlock of a package sold during an event of one theme.</summary>
    public sealed class Factory(IEventCityFeatureModel events, IShopUnlockModel shop, IDisposer disposer)
    {
        public IIapUnlockModel Create(EventTheme theme) => new EventIapUnlockModel(theme, events, shop, disposer);
    }
}
