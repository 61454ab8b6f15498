using System.Reactive;
using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Cities;
using Pyrelane.Game.FireStation.Items;
using Pyrelane.Game.FireStation.Persistence;
using Pyrelane.Game.GameData.Cities;
using Pyrelane.Game.Objectives;
using Pyrelane.Game.Progress;

namespace Pyrelane.Game.EventCities.Milestones;

/// <summary>
/// The milestones of one event in the order of its objective list. Only a pool made after the player joined follows
/// the city's manual upgrade count; joining switches to the event city, which makes the pool again.
/// </summary>
/// <remarks>
/// A join gives the town a savegame without stations, which its first load adds. The count reads every station, so
/// the pool adds any missing one itself: it may be made before the loaded town's record is completed, or in another
/// city after a quit that came before the town's first load.
/// </remarks>
public sealed class EventMilestoneModelPool : IEventMilestoneModelPool
{
    private readonly Dictionary<int, IEventMilestoneModel> _milestones = [];
    private readonly Subject<Unit> _completionStatus = new();
    private readonly Dictionary<int, float> _required = [];
    private readonly Dictionary<int, IReadOnlyReactiveProperty<float>> _sinceLast = [];
    private readonly IEventCityPersistence _event;
    private readonly IReadOnlyReactiveProperty<int> _count;

    public EventMilestoneModelPool(
        IObjectivePersistencePool objectives, IEventCityPersistence eventCity, IDisposer disposer,
        IFactory<IObjectivePersistence, IEventCityPersistence, EventMilestoneModel> milestones,
        IAreaUpgradesCountModel upgrades, IProgressModel progress, ICityDataProvider cityData,
        ICityPersistencePool? cities = null, IFireStationSavegameFactory? stationRecords = null)
    {
        ArgumentNullException.ThrowIfNull(objectives);
        ArgumentNullException.ThrowIfNull(milestones);
        ArgumentNullException.ThrowIfNull(upgrades);
        ArgumentNullException.ThrowIfNull(progress);
        _event = eventCity;
        foreach (var objective in objectives.Objectives)
            _milestones[objective.ObjectiveId] = milestones.Create(objective, eventCity);
        _completionStatus.AddTo(disposer);
        Milestones = [.. _milestones.Values];
        foreach (var milestone in Milestones)
            _required[milestone.Id] = (float)milestone.RequiredUpgradesCount;
        var follows = progress.ActiveCityId == CityId.EventCity || eventCity.HasStartedEvent.Value;
        if (follows && cities is not null && stationRecords is not null)
        {
            ArgumentNullException.ThrowIfNull(cityData);
            FireStationRecords.AddMissing(
                cities.GetCityPersistence(CityId.EventCity).Savegame, cityData.GetCityData(CityId.EventCity), stationRecords);
        }

        _count = follows
            ? upgrades.GetTotalItemUpgradesWithoutFirstFireStationAutoUpgrades(CityId.EventCity)
            : new ReactiveProperty<int>(0).AddTo(disposer);
        if (progress.ActiveCityId == CityId.EventCity)
            BuildSinceLast(disposer);
        if (eventCity.HasStartedEvent.Value)
            _count.Subscribe(OnCountChanged).AddTo(disposer);
    }

    public IReadOnlyList<IEventMilestoneModel> Milestones { get; }

    public IObservable<Unit> OnMilestoneCompletionStatusUpdated => _completionStatus;

    public float GetProgressPercentage(int milestoneId) =>
        Math.Clamp(_count.Value / Required(milestoneId), 0f, 1f);

    public IReadOnlyReactiveProperty<float> GetProgressPercentageSinceLastMilestone(int milestoneId) =>
        _sinceLast.TryGetValue(milestoneId, out var progress)
            ? progress
            : throw new KeyNotFoundException($"No progress since the last milestone for milestone {milestoneId}; it is kept only in the event city.");

    private float Required(int milestoneId) =>
        _required.TryGetValue(milestoneId, out var required)
            ? required
            : throw new KeyNotFoundException($"The event has no milestone {milestoneId}.");

    private void OnCountChanged(int count)
    {
        if (!_event.HasStartedEvent.Value)
            return;
        foreach (var milestone in Milestones)
            milestone.OnUpgradesCountChanged(count);
        _completionStatus.OnNext(Unit.Default);
    }

    private void BuildSinceLast(IDisposer disposer)
    {
        var baseCount = 0d;
        foreach (var milestone in Milestones)
        {
            var from = baseCount;
            var to = milestone.RequiredUpgradesCount;
            _sinceLast[milestone.Id] = _count
                .Where(c => c > from)
                .Select(c => Math.Clamp((float)((c - from) / (to - from)), 0f, 1f))
                .ToReadOnlyReactiveProperty(0f)
                .AddTo(disposer);
            baseCount = to;
        }
    }
}
