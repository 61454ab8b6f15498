/*
 * Tests two sides of the entire-event boost: the processor that turns the bought item into boost
 * time, and the trigger model that says when to offer it. Both run over an EventWorld, which
 * supplies the event, its clock and its stored state. The grant is read from the Boosts fake,
 * which records each call. For the offer, a Rig holds the remaining inputs as reactive properties,
 * and Start builds the model and returns the list its triggers land in. Tests then change inputs
 * or move the clock and look at that list.
 */
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.Cities;
using Pyrelane.Game.Cities.Stations;
using Pyrelane.Game.Economy.Boosts;
using Pyrelane.Game.EventCities;
using Pyrelane.Game.EventCities.Boost;
using Pyrelane.Game.EventCities.Ending;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.Items;
using Pyrelane.Game.Shop.Availability;
using Pyrelane.Game.TutorialState;

namespace Pyrelane.Game.Tests.EventCities;

/// <summary>The entire-event boost's grant, and the moments its offer fires in the event town.</summary>
public sealed class EntireEventBoostTests : IDisposable
{
    private static readonly DateTime _monday = EventWorld.Monday;
    private readonly EventWorld _world = new(CityId.EventCity);
    private readonly Boosts _boosts = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void The_grant_runs_each_affected_boost_to_ten_seconds_past_the_end_and_without_an_event_grants_nothing()
    {
        var processor = new EntireEventBoostGameItemProcessor(
            new Lazy<Game.EventCities.Models.IEventCityFeatureModel>(() => _world.Feature),
            new EntireEventBoostConfig(AffectedBoostFactors: [2, 3], ShowOfferSecondsBeforeEventEnd: 0), _boosts, _world.Logger);
        // No event has been announced yet, so the processor has no end to reckon from: it logs the
        // message and adds no time.
        processor.Process(new Item());
        Assert.Empty(_boosts.Added);
        Assert.Contains(EntireEventBoostGameItemProcessor.NoEventMessage, _world.Logger.Errors);

        _world.At(_monday);
        _world.Announce("week", _monday);
        // The event ends seven days after its announcement, so about 3600.7 seconds remain. The
        // fraction makes the rounding visible.
        _world.At(_monday.AddDays(7).AddSeconds(-3600.7));
        // Factor 2 counts as running with 1000 seconds left and factor 3 as stopped. With 3600.7
        // to go, factor 2 gets 2600 + 10 = 2610 seconds and factor 3 gets 3600 + 10 = 3610. The
        // fraction is cut off before the ten is added.
        _boosts.Remaining[2] = 1000;
        var endsIn = _world.Current.MetaModel.EndsInSeconds.Value;
        processor.Process(new Item());

        // A running boost is lengthened by what it lacks, a stopped one started for the whole rest, both whole seconds.
        Assert.Equal([((long)(endsIn - 1000) + 10, 2d), ((long)endsIn + 10, 3d)], _boosts.Added);
        Assert.InRange(endsIn, 3600, 3601);
    }

    [Fact]
    public void A_station_fires_once_while_online_and_is_kept_over_a_new_level_and_the_time_fires_at_the_threshold_after_the_lesson()
    {
        _world.At(_monday);
        _world.Announce("week", _monday);
        _world.At(_monday.AddHours(3));
        // Three hours in, 594000 seconds remain, so the threshold is 593900 and is crossed 100
        // seconds later. The move by 200 seconds below leaves 593800, well past it.
        var rig = new Rig(_world, showSecondsBeforeEnd: (int)(_world.Current.MetaModel.EndsInSeconds.Value - 100));
        var fired = rig.Start();

        rig.Station(2).Value = AreaUnlockState.Unlocked;
        // Going offline before the third station opens holds its offer back without losing it. The
        // time threshold is also passed while offline.
        rig.Online.Value = false;
        rig.Station(3).Value = AreaUnlockState.Unlocked;
        _world.At(_monday.AddHours(3).AddSeconds(200));
        Assert.Equal([OccursOncePerEventKey.SecondStationBoostOfferTriggered], fired);

        // Back online the third station fires; the time is past the threshold, but the boosts lesson is not done.
        rig.Online.Value = true;
        Assert.Equal([OccursOncePerEventKey.SecondStationBoostOfferTriggered, OccursOncePerEventKey.ThirdStationBoostOfferTriggered], fired);
        // Dropping and regaining the connection must not repeat an offer that has already fired.
        rig.Online.Value = false;
        rig.Online.Value = true;
        Assert.Equal(2, fired.Count);
        // The lesson was the last condition missing for the time offer, so finishing it fires the
        // offer with no further clock step.
        rig.BoostsLessonDone.Value = true;
        Assert.Equal(OccursOncePerEventKey.TimeRemainingBoostOfferTriggered, fired[^1]);

        // A new level of the same event fires none of them again.
        _world.StartLevel();
        // A threshold of int.MaxValue is met at once and the lesson is done, so all three offers
        // would be due here. They stay silent because the firings are remembered in state that
        // outlives the first model, not in the model itself.
        var again = new Rig(_world, showSecondsBeforeEnd: int.MaxValue) { BoostsLessonDone = { Value = true } };
        again.Station(2).Value = AreaUnlockState.Unlocked;
        again.Station(3).Value = AreaUnlockState.Unlocked;
        Assert.Empty(again.Start());
    }

    [Fact]
    public void A_finished_event_never_fires_the_time_and_no_moment_is_set_up_when_the_boost_cannot_be_sold_as_the_level_starts()
    {
        _world.At(_monday);
        _world.Announce("week", _monday);
        _world.At(_monday.AddHours(3));
        // Threshold and lesson are both met from the start, which leaves the completed event as
        // the only thing holding the time offer back.
        var finished = new Rig(_world, showSecondsBeforeEnd: int.MaxValue) { BoostsLessonDone = { Value = true } };
        finished.Completed.Value = true;
        var fired = finished.Start();
        _world.At(_monday.AddHours(3).AddSeconds(5));
        Assert.Empty(fired);

        _world.StartLevel();
        // Nothing fired in the first half, so the silence below cannot come from a remembered
        // firing. Availability is false when the model is initialized, and turning it on later,
        // opening a station or moving the clock does not make up for that.
        var unsold = new Rig(_world, showSecondsBeforeEnd: int.MaxValue) { BoostsLessonDone = { Value = true } };
        unsold.Available.Value = false;
        var none = unsold.Start();
        unsold.Available.Value = true;
        unsold.Station(2).Value = AreaUnlockState.Unlocked;
        _world.At(_monday.AddHours(3).AddSeconds(10));
        Assert.Empty(none);
    }

    /// <summary>The trigger model over the world's event, with its other inputs set by hand.</summary>
    private sealed class Rig(EventWorld world, int showSecondsBeforeEnd)
    {
        /// <summary>
        /// The city fake reads these same properties, so a station can be opened before or after
        /// Start. Only ids 1 to 3 exist, and another id throws.
        /// </summary>
        private readonly Dictionary<int, ReactiveProperty<AreaUnlockState>> _stations = new()
        {
            [1] = new(AreaUnlockState.Unlocked),
            [2] = new(AreaUnlockState.Locked),
            [3] = new(AreaUnlockState.Locked),
        };

        public ReactiveProperty<bool> Online { get; } = new(true);

        public ReactiveProperty<bool> BoostsLessonDone { get; } = new(false);

        public ReactiveProperty<bool> Completed { get; } = new(false);

        public ReactiveProperty<bool> Available { get; } = new(true);

        public ReactiveProperty<AreaUnlockState> Station(int id) => _stations[id];

        /// <summary>
        /// Subscribes before Initialize, so offers already due at that moment are caught too. The
        /// returned list is live and goes on growing as inputs change, which is why tests can read
        /// it again after each step.
        /// </summary>
        public List<OccursOncePerEventKey> Start()
        {
            var model = new EntireEventBoostOfferTriggerModel(
                world.Feature, world.Pool, new Completion(Completed), new Availability(Available), new City(_stations), world.Progress,
                new EntireEventBoostConfig(AffectedBoostFactors: [2], ShowOfferSecondsBeforeEventEnd: showSecondsBeforeEnd),
                new Network(Online), new Lessons(BoostsLessonDone), world.Logger, world.Cities.Owner);
            var fired = new List<OccursOncePerEventKey>();
            model.OnShowOfferTrigger.Subscribe(fired.Add);
            model.Initialize();
            return fired;
        }
    }

    private sealed class Item : IRewardItem<GameItemType>
    {
        public int GameItemId => 1001;

        public double Amount => 1;

        public GameItemType GameItemType => GameItemType.EntireEventBoost;

        public int SubType => 0;
    }

    /// <summary>
    /// Records the time added but does not put it into Remaining, so the tests see the bare calls
    /// and set running boosts by hand.
    /// </summary>
    private sealed class Boosts : ITotalBoostModel
    {
        public Dictionary<double, double> Remaining { get; } = [];

        public List<(long Seconds, double Factor)> Added { get; } = [];

        public IReadOnlyReactiveProperty<double> BoostFactor { get; } = new ReactiveProperty<double>(1);

        public IReadOnlyReactiveProperty<double> AdditiveBoostFactor { get; } = new ReactiveProperty<double>(0);

        public IReadOnlyReactiveProperty<double> MultiplicativeBoostFactor { get; } = new ReactiveProperty<double>(1);

        public IReadOnlyReactiveProperty<double> ShortestNonPermanentBoostRemainingSeconds { get; } = new ReactiveProperty<double>(0);

        public void AddTimeToTimedBoost(long seconds, double factor) => Added.Add((seconds, factor));

        /// <summary>
        /// A factor is active when it has an entry in Remaining, whatever its seconds. Without an
        /// entry the remaining time reads as 0.
        /// </summary>
        public bool IsConsumableBoostFactorActive(double factor) => Remaining.ContainsKey(factor);

        public double GetConsumableBoostRemainingSeconds(double factor) => Remaining.GetValueOrDefault(factor);
    }

    /// <summary>
    /// The completion stream never emits, so the model can learn of a completed event only from the
    /// property.
    /// </summary>
    private sealed class Completion(IReadOnlyReactiveProperty<bool> completed) : IEventCompletionModel
    {
        public IObservable<string> OnEventIsCompleted => System.Reactive.Linq.Observable.Never<string>();

        public IReadOnlyReactiveProperty<bool> IsCurrentEventCompleted => completed;

        public string? AnnouncedEventId => null;
    }

    private sealed class Availability(IReadOnlyReactiveProperty<bool> available) : IEntireEventBoostAvailabilityStrategy
    {
        public IReadOnlyReactiveProperty<bool> IsOwned => Conditions.Never;

        public IReadOnlyReactiveProperty<bool> IsAvailable => available;
    }

    private sealed class Network(IReadOnlyReactiveProperty<bool> online) : Foundation.BuildInfo.INetworkConnectionProvider
    {
        public IReadOnlyReactiveProperty<bool> IsConnected => online;
    }

    private sealed class Lessons(IReactiveProperty<bool> boostsDone) : ITutorialPoolPersistence
    {
        /// <summary>
        /// Asking for another lesson throws, so a trigger that came to depend on a different
        /// tutorial would fail the tests. Each lookup makes a new Lesson over the same property, so
        /// later changes are still seen.
        /// </summary>
        public ITutorialPersistence this[TutorialType type] =>
            type == TutorialType.CityEventBoostsTutorial ? new Lesson(type, boostsDone) : throw new KeyNotFoundException(type.ToString());

        private sealed record Lesson(TutorialType TutorialId, IReactiveProperty<bool> IsCompleted) : ITutorialPersistence;
    }

    private sealed class City(Dictionary<int, ReactiveProperty<AreaUnlockState>> stations) : ICityModel
    {
        public CityId CityId => CityId.EventCity;

        public IEnumerable<ICityFireStation> FireStations => stations.Keys.Select(GetFireStation);

        public IEnumerable<int> FireStationIds => stations.Keys;

        /// <summary>
        /// This and the count below stay at 1 when a test opens a station, so the change shows only
        /// through that station's UnlockState.
        /// </summary>
        public IReadOnlyReactiveProperty<int> HighestUnlockedFireStationId { get; } = new ReactiveProperty<int>(1);

        public IReadOnlyReactiveProperty<int> NumberOfUnlockedFireStations { get; } = new ReactiveProperty<int>(1);

        public ICityFireStation GetFireStation(int fireStationId) => new Station(fireStationId, stations[fireStationId]);

        public bool HasFireStation(int fireStationId) => stations.ContainsKey(fireStationId);

        private sealed record Station(int FireStationId, IReadOnlyReactiveProperty<AreaUnlockState> UnlockState) : ICityFireStation;
    }
}
