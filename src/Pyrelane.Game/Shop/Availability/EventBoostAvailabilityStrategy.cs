using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Economy.Boosts;
using Pyrelane.Game.EventCities.Models;
using Pyrelane.Game.Shop.Packages;
using Pyrelane.Game.TutorialState;

namespace Pyrelane.Game.Shop.Availability;

/// <summary>
/// A boost sold for gems: never owned; on sale while an event city is current and the boost of its factor would run
/// out before the event ends, once the captains' lesson is done and the shop is open. Outside an event nothing sells it.
/// </summary>
/// <remarks>
/// The packages are made before the level's town is, and the event is read from the town: the condition is joined
/// once the level has started, false until then.
/// </remarks>
public sealed class EventBoostAvailabilityStrategy : IAvailabilityStrategy
{
    private readonly ReactiveProperty<bool> _available;
    private readonly double _factor;
    private readonly ITotalBoostModel _boosts;
    private readonly IObservable<bool> _lessonDone;
    private readonly IObservable<bool> _shopOpen;
    private readonly IDisposer _disposer;

    private EventBoostAvailabilityStrategy(
        double factor, ITotalBoostModel boosts, IObservable<bool> lessonDone, IObservable<bool> shopOpen, IDisposer disposer)
    {
        _factor = factor;
        _boosts = boosts;
        _lessonDone = lessonDone;
        _shopOpen = shopOpen;
        _disposer = disposer;
        _available = new ReactiveProperty<bool>(false).AddTo(disposer);
    }

    public IReadOnlyReactiveProperty<bool> IsOwned => Conditions.Never;

    public IReadOnlyReactiveProperty<bool> IsAvailable => _available;

    /// <summary>True while an event is current and the boost of <paramref name="factor"/> ends before it does.</summary>
    public static IObservable<bool> RunsOutBeforeEvent(IEventCityFeatureModel events, ITotalBoostModel boosts, double factor)
    {
        ArgumentNullException.ThrowIfNull(events);
        ArgumentNullException.ThrowIfNull(boosts);
        return events.Current
            .Select(current => current.Match(
                e => boosts.BoostFactor.CombineLatest(boosts.ShortestNonPermanentBoostRemainingSeconds, e.MetaModel.EndsInSeconds,
                    (_, _, ends) => boosts.GetConsumableBoostRemainingSeconds(factor) < ends),
                static () => Observable.Return(false)))
            .Switch()
            .DistinctUntilChanged();
    }

    private void Connect(IEventCityFeatureModel events) =>
        RunsOutBeforeEvent(events, _boosts, _factor).CombineLatest(_lessonDone, _shopOpen, static (runsOut, done, open) => runsOut && done && open)
            .Subscribe(v => _available.Value = v)
            .AddTo(_disposer);

    /// <summary>Makes the strategy of a gem boost, joined to the event once the level has started.</summary>
    public sealed class Factory(
        Lazy<IEventCityFeatureModel> events, ITotalBoostModel boosts, ITimedBoostData boostData, ITutorialPoolPersistence tutorials,
        DefaultIapUnlockModel shop, IDisposer disposer) : IInitializable
    {
        private readonly List<EventBoostAvailabilityStrategy> _waiting = [];
        private bool _started;

        /// <exception cref="ArgumentException">The package grants nothing, so it has no boost to sell.</exception>
        public IAvailabilityStrategy Create(IgpPackage package)
        {
            ArgumentNullException.ThrowIfNull(package);
            if (package.RewardItems.Count == 0)
                throw new ArgumentException($"The gem boost {package.IgpId} grants nothing", nameof(package));
            var strategy = new EventBoostAvailabilityStrategy(
                boostData.GetFactor(package.RewardItems[0].SubType), boosts, tutorials[TutorialType.CaptainTutorial].IsCompleted,
                shop.IsUnlocked, disposer);
            if (_started)
                strategy.Connect(events.Value);
            else
                _waiting.Add(strategy);
            return strategy;
        }

        public void Initialize()
        {
            _started = true;
            foreach (var strategy in _waiting)
                strategy.Connect(events.Value);
            _waiting.Clear();
        }
    }
}
