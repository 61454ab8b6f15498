/*
 * Subscribes to the loaded city's models and turns their changes into analytics events. Initialize
 * sets up the watchers once, for the stations present and those added later; a second call would
 * double every report. Each watcher drops the value it receives on subscribing, then filters and
 * publishes until the shared disposer ends it. Progression steps go through the private Publish,
 * which wraps them as payloads; marketing events and finished tutorials go to the bus directly.
 */
using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Cities;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.FireStation.Items;
using Pyrelane.Game.FireStation.WaterStation;
using Pyrelane.Game.Progress;
using Pyrelane.Game.TutorialState;
using Pyrelane.Services.Analytics.Payloads;

namespace Pyrelane.Game.Analytics.MilestoneEvents;

/// <summary>
/// Reports the player's progress in the loaded city to analytics as it happens. Only changes during the life of the
/// level count: what is already reached when the level starts is never reported, and nothing is remembered, so a
/// value that changes again is reported again.
/// </summary>
public sealed class ProgressionMilestoneTrackingModel(
    IAnalyticsBus analytics, ITutorialPoolPersistence tutorials, IProgressModel progress, IFireStationModels stations, ICityPersistencePool cities, ProgressionEventFactories events,
    IWaterStationFeatureProvider waterStation, IAreaUpgradesCountModel upgrades, CityCollectionSavegame savegame,
    IDisposer disposer, Foundation.Dispatch.IEventBus? bus = null, FireEmergency.Feature.IFireEmergencyFeatureModel? fireEmergency = null)
    : IInitializable
{
    public void Initialize()
    {
        // The city model makes the station models as it is built; a station made after this start is tracked then.
        foreach (var station in stations.FireStations)
            TrackStation(station);
        stations.FireStations.ObserveAdd().Subscribe(e => TrackStation(e.Value)).AddTo(disposer);
        TrackTutorials();
        TrackFireEmergencies();
        cities.UnlockedCities.ObserveAdd().Subscribe(e => Publish(new CityUnlockProgressionEvent(e.Value))).AddTo(disposer);
        // The event city has no part in the total over the regular cities.
        if (progress.CurrentCityId.Value != CityId.EventCity)
        {
            // The city's item levels are counted over its station records, which exist once its stations are built.
            var current = progress.CurrentCityId.Value;
            // Take(1) matters: TrackTotalUpgrades must run once, or each further station would add
            // another pair of watchers and repeat the reports.
            if (stations.FireStations.Count > 0)
                TrackTotalUpgrades(current);
            else
                stations.FireStations.ObserveAdd().Take(1).Subscribe(_ => TrackTotalUpgrades(current)).AddTo(disposer);
        }

        TrackWaterStationLanes();
    }

    private void TrackStation(IFireStationModel station)
    {
        foreach (var complex in station.AreaComplexModelPool.AllComplexes)
            WhenUnlocked(complex.UnlockState, () => Publish(events.ComplexUnlocked.Create(complex.FireStationId, complex.Complex)));
        TrackItemUpgrades(station);
        // Unlike the item sums below, levels are not filtered: each change is reported with the
        // new level.
        foreach (var area in station.AreaModelPool.GetAreas())
            area.Level.SkipLatestValueOnSubscribe().Subscribe(l => Publish(events.AreaExtended.Create(area.AreaId, l))).AddTo(disposer);
        WhenUnlocked(station.FireStationUnlockModel.UnlockState, () => Publish(events.FireStationUnlocked.Create(station.FireStationId)));
        if (progress.ActiveCityId == CityId.IdleCity)
            TrackMaxAreaLevel(station);
    }

    /// <summary>
    /// Skipping the current value keeps an already unlocked part silent; after that, each change to
    /// Unlocked publishes.
    /// </summary>
    private void WhenUnlocked(IReadOnlyReactiveProperty<AreaUnlockState> state, Action publish) =>
        state.SkipLatestValueOnSubscribe().Where(static s => s == AreaUnlockState.Unlocked).Subscribe(_ => publish()).AddTo(disposer);

    private void TrackTutorials()
    {
        foreach (var type in Enum.GetValues<TutorialType>().Order())
        {
            ITutorialPersistence tutorial;
            try
            {
                tutorial = tutorials[type];
            }
            catch (KeyNotFoundException)
            {
                // A savegame without the tutorial's entry cannot complete it; the other watchers still run.
                continue;
            }

            // The member's name becomes part of the event name that is sent, so renaming a
            // TutorialType member changes it. The context stays empty.
            var name = type + "Finished";
            tutorial.IsCompleted.SkipLatestValueOnSubscribe().Where(static done => done)
                .Subscribe(_ => analytics.Publish(new ProgressionMilestoneEventPayload(name, []))).AddTo(disposer);
        }
    }

    private void TrackItemUpgrades(IFireStationModel station)
    {
        var items = station.UpgradeableItemPool.GetAllUpgradeableItems().ToList();
        if (items.Count == 0)
            return;
        // The last step is reported even when it is no multiple of ten: with a maximum of 47, the
        // sums 40 and 47 are published, 46 is not.
        var max = items.Sum(static i => i.LevelModel.MaxLevel);
        // CombineLatest first emits once all levels have delivered their current value; Skip(1)
        // drops exactly that starting sum.
        items.Select(static i => i.LevelModel.Level).CombineLatest(static levels => levels.Sum()).Skip(1)
            .Where(sum => sum % 10 == 0 || sum == max)
            .Subscribe(sum => Publish(events.ItemsUpgradesCount.Create(station.FireStationId, sum)))
            .AddTo(disposer);
    }

    private void TrackMaxAreaLevel(IFireStationModel station)
    {
        var areas = station.AreaModelPool.GetAreas().ToList();
        if (areas.Count == 0)
            return;
        // DistinctUntilChanged has to come before Skip(1), so that it knows the starting maximum.
        // With areas at 5 and 3, a rise from 3 to 4 leaves the maximum at 5 and is silent; 5 to 6
        // publishes 6. In reverse order the first of these would publish 5.
        areas.Select(static a => a.Level).CombineLatest(static levels => levels.Max()).DistinctUntilChanged().Skip(1)
            .Subscribe(max => analytics.Publish(new MaxAreaLevelUpdatedMarketingProgressionEvent(station.FireStationId, max)))
            .AddTo(disposer);
    }

    private void TrackTotalUpgrades(CityId current)
    {
        // The other regular cities' levels are summed once from the savegame and stay a fixed
        // offset; only the current city's part is live.
        var other = savegame.Cities
            .Where(c => c.Key != (int)current && c.Key != (int)CityId.EventCity)
            .SelectMany(static c => c.Value.FireStations.Values)
            .SelectMany(static s => s.Areas.Values)
            .SelectMany(static a => a.Items)
            .Sum(static i => i.Level);
        // Publish().RefCount() lets both watchers below share one subscription to the source. With
        // 40 levels elsewhere, reaching 10 here gives 50, which is both a threshold and a multiple
        // of ten, so both events go out; 25 sends only the first.
        var total = upgrades.GetTotalItemUpgrades(current).SkipLatestValueOnSubscribe().Select(t => t + other).Publish().RefCount();
        total.Where(static t => TotalItemUpgradeCountMarketingProgressionEvent.Thresholds.Contains(t))
            .Subscribe(t => analytics.Publish(new TotalItemUpgradeCountMarketingProgressionEvent(t))).AddTo(disposer);
        total.Where(static t => t % 10 == 0)
            .Subscribe(_ => analytics.Publish(new BatchItemUpgradesMarketingProgressionEvent())).AddTo(disposer);
    }

    private void TrackWaterStationLanes()
    {
        // Lanes are reported as an area of station 1, with the number of unlocked lanes in place
        // of the area level.
        var lanes = new AreaId(1, AreaType.WaterStationPlatform);
        waterStation.WaterStationModel.Subscribe(model => model.IfPresent(water =>
                water.UnlockedLanes.ObserveCountChanged().Subscribe(n => Publish(events.AreaExtended.Create(lanes, n))).AddTo(disposer)))
            .AddTo(disposer);
    }

    private void TrackFireEmergencies()
    {
        // Both dependencies are optional; without either one, battles are not tracked.
        if (bus is null || fireEmergency is null)
            return;
        bus.OnEvent<FireEmergency.Events.StartedBattle>().Subscribe(started =>
        {
            // Slots and medals are read now and captured, because the event describes the start:
            // if 2 slots are free now and one is filled before the end, it still says 2. Level and
            // strengths are read from the battle when it finishes.
            var free = fireEmergency.ChestSlots.Count(static s => !s.ChestId.Value.IsPresent);
            var medals = fireEmergency.MedalCount.Value;
            var battle = started.BattleModel;
            battle.OnBattleFinished.Take(1)
                .Subscribe(report => Publish(new FireEmergencyCompletedProgressionEvent(battle, report, free, medals)))
                .AddTo(disposer);
        }).AddTo(disposer);
    }

    /// <summary>
    /// The enum member's name is the event name sent, so renaming a member changes what analytics
    /// receives. The payload gets its own copy of the context.
    /// </summary>
    private void Publish(IProgressionMilestoneEvent e) =>
        analytics.Publish(new ProgressionMilestoneEventPayload(e.EventType.ToString(), new Dictionary<string, string>(e.Context)));
}
