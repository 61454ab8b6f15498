using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Cities;
using Pyrelane.Game.EventCities;
using Pyrelane.Game.EventCities.Models;

namespace Pyrelane.Game.Shop.Availability;

/// <summary>
/// A package sold during one event city only: unlocked while the current event has the theme and runs (not while it
/// is only announced, nor once it has ended) and the shop is open.
/// </summary>
/// <remarks>
/// The packages are made before the level's town is, and the event is read from the town: the condition is joined
/// once the level has started, locked until then.
/// </remarks>
public sealed class EventIapUnlockModel : IIapUnlockModel
{
    private readonly ReactiveProperty<bool> _unlocked;
    private readonly EventTheme _theme;
    private readonly IShopUnlockModel _shop;
    private readonly IDisposer _disposer;

    private EventIapUnlockModel(EventTheme theme, IShopUnlockModel shop, IDisposer disposer)
    {
        _theme = theme;
        _shop = shop;
        _disposer = disposer;
        _unlocked = new ReactiveProperty<bool>(false).AddTo(disposer);
    }

    public IReadOnlyReactiveProperty<bool> IsUnlocked => _unlocked;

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

    private void Connect(IEventCityFeatureModel events) =>
        _shop.IsUnlocked.CombineLatest(IsRunning(events, _theme), static (open, running) => open && running)
            .Subscribe(v => _unlocked.Value = v)
            .AddTo(_disposer);

    /// <summary>Makes the unlock of a package sold during an event of one theme, joined to the event once the level has started.</summary>
    public sealed class Factory(Lazy<IEventCityFeatureModel> events, IShopUnlockModel shop, IDisposer disposer) : IInitializable
    {
        private readonly List<EventIapUnlockModel> _waiting = [];
        private bool _started;

        public IIapUnlockModel Create(EventTheme theme)
        {
            var model = new EventIapUnlockModel(theme, shop, disposer);
            if (_started)
                model.Connect(events.Value);
            else
                _waiting.Add(model);
            return model;
        }

        public void Initialize()
        {
            _started = true;
            foreach (var model in _waiting)
                model.Connect(events.Value);
            _waiting.Clear();
        }
    }
}
