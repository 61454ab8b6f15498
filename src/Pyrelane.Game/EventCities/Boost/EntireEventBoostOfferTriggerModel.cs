using System.Reactive.Linq;
using Pyrelane.Foundation.BuildInfo;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Cities;
using Pyrelane.Game.EventCities.Ending;
using Pyrelane.Game.EventCities.Models;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.Progress;
using Pyrelane.Game.TutorialState;

namespace Pyrelane.Game.EventCities.Boost;

/// <summary>When the entire-event boost should be offered.</summary>
public interface IEntireEventBoostOfferTriggerModel
{
    /// <summary>One key per moment that fired; each fires at most once per event.</summary>
    IObservable<OccursOncePerEventKey> OnShowOfferTrigger { get; }
}

/// <summary>
/// In the event town, and only when the boost could be sold as the level starts, the offer has three moments per
/// event: the second station unlocked, the third unlocked, each while online; and, once the boosts lesson is done and
/// the event is not finished, its remaining time falling to the configured threshold while some of it is left (a
/// boost to the end of an event that has ended would sell nothing). A moment that fired is stored
/// with the event, so a restart or a reconnection does not fire it again. Once the boost cannot be sold any more, the
/// level offers it no more.
/// </summary>
public sealed class EntireEventBoostOfferTriggerModel : IEntireEventBoostOfferTriggerModel, IInitializable
{
    public const string OutsideEventMessage = "Trying to setup Event City Offers outside of Event City";

    private readonly Subject<OccursOncePerEventKey> _triggers = new();
    private readonly IEventCityFeatureModel _feature;
    private readonly IEventCityPersistencePool _pool;
    private readonly IEventCompletionModel _completion;
    private readonly IEntireEventBoostAvailabilityStrategy _availability;
    private readonly ICityModel _city;
    private readonly IProgressModel _progress;
    private readonly IEntireEventBoostConfig _config;
    private readonly INetworkConnectionProvider _network;
    private readonly ITutorialPoolPersistence _tutorials;
    private readonly IMVPLogger _logger;
    private readonly ICustomLifecycle _owner;

    public EntireEventBoostOfferTriggerModel(
        IEventCityFeatureModel feature, IEventCityPersistencePool pool, IEventCompletionModel completion,
        IEntireEventBoostAvailabilityStrategy availability, ICityModel city, IProgressModel progress, IEntireEventBoostConfig config,
        INetworkConnectionProvider network, ITutorialPoolPersistence tutorials, IMVPLogger logger, IDisposer disposer)
    {
        _feature = feature;
        _pool = pool;
        _completion = completion;
        _availability = availability;
        _city = city;
        _progress = progress;
        _config = config;
        _network = network;
        _tutorials = tutorials;
        _logger = logger;
        _triggers.AddTo(disposer);
        _owner = CustomLifecycle.Create(disposer);
    }

    public IObservable<OccursOncePerEventKey> OnShowOfferTrigger => _triggers;

    public void Initialize()
    {
        if (_progress.ActiveCityId != CityId.EventCity || !_availability.IsAvailable.Value)
            return;
        var current = _feature.Current.Value.Match<IEventCityModel, IEventCityModel?>(static m => m, static () => null);
        var flags = current is null ? null : _pool.GetEventCityById(current.MetaModel.Id)?.OccursOncePerEventPersistence;
        if (current is null || flags is null)
        {
            _logger.Log(LogLevel.Error, OutsideEventMessage, null, null);
            return;
        }

        SetupStationTrigger(flags, 2, OccursOncePerEventKey.SecondStationBoostOfferTriggered);
        SetupStationTrigger(flags, 3, OccursOncePerEventKey.ThirdStationBoostOfferTriggered);
        SetupTwoDaysLeftUnlockedTrigger(flags, current);
        _availability.IsAvailable.Skip(1).Where(static a => !a).Take(1).Subscribe(_ => _owner.Reset()).AddTo(_owner);
    }

    private void SetupStationTrigger(IOccursOncePerEventPersistence flags, int fireStationId, OccursOncePerEventKey key)
    {
        if (!_city.HasFireStation(fireStationId))
            return;
        var unlocked = _city.GetFireStation(fireStationId).UnlockState.Select(static s => s == AreaUnlockState.Unlocked);
        flags.HasOccurred(key)
            .CombineLatest(unlocked, _network.IsConnected, static (occurred, open, online) => !occurred && open && online)
            .Where(static fire => fire)
            .Take(1)
            .Subscribe(_ => Fire(flags, key))
            .AddTo(_owner);
    }

    private void SetupTwoDaysLeftUnlockedTrigger(IOccursOncePerEventPersistence flags, IEventCityModel current)
    {
        const OccursOncePerEventKey key = OccursOncePerEventKey.TimeRemainingBoostOfferTriggered;
        flags.HasOccurred(key)
            .CombineLatest(
                _completion.IsCurrentEventCompleted, _network.IsConnected, _tutorials[TutorialType.CityEventBoostsTutorial].IsCompleted,
                static (occurred, completed, online, lessonDone) => !(occurred || completed) && online && lessonDone)
            .DistinctUntilChanged()
            .Select(canShow => canShow
                ? current.MetaModel.EndsInSeconds.Where(s => s > 0 && s <= _config.ShowOfferSecondsBeforeEventEnd)
                : Observable.Empty<double>())
            .Switch()
            .Take(1)
            .Subscribe(_ => Fire(flags, key))
            .AddTo(_owner);
    }

    private void Fire(IOccursOncePerEventPersistence flags, OccursOncePerEventKey key)
    {
        _triggers.OnNext(key);
        flags.SetOccurred(key, true);
    }
}
