/*
 * Builds the statistics panel from the configured rows for whichever station is selected.
 * InitializeView adds a tab per station and subscribes Layout to the model's selection; a tab
 * click only changes that selection. Layout resets the lifecycle shared by everything of the
 * former station, works out which rooms count, then turns the rows into views and controllers. The
 * Create methods choose which of the station's figures a row gets, and a null figure hides its
 * part. Tabs live on Disposer and so outlast a change of station.
 */
using System.Reactive.Linq;
using Pyrelane.Engine.Interface;
using Pyrelane.Foundation.BuildInfo;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Cities.Settings;
using Pyrelane.Game.Economy.Boosts;
using Pyrelane.Game.Economy.CashFlow.Throughput;
using Pyrelane.Game.Economy.Statistics.Bottlenecks;
using Pyrelane.Game.Economy.Statistics.BottleneckViews;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.Operations;
using Pyrelane.Game.Operations.Staff;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.Progress;
using Pyrelane.Game.Shell.Panels;
using Pyrelane.Game.Shell.Views.Feedback;
using Pyrelane.Game.Shell.Views.Pools;

namespace Pyrelane.Game.Economy.Statistics.Panels;

/// <summary>
/// Binds the statistics panel: a tab per station of the city, and for the chosen station its rows in configured
/// order. Everything laid out for a station ends when another is chosen, and the rows go back to their pools.
/// </summary>
public sealed class StatisticsPanelController(
    IScope scope,
    IPanelOpenAndCloseAllOthersStrategy openStrategy,
    IPanelControllerDependenciesProvider dependencies,
    IStatisticsPanelConfig config,
    IStatisticsPanelModel model,
    IFireStationModels stations,
    IBuildInfoProvider build,
    ITextBannerService banners,
    ICitySettingsProvider cities,
    IActiveCityIdProvider activeCity,
    StatisticsViewPools pools)
    : PanelController<StatisticsPanelView>(scope.Resolve<StatisticsPanelView>, openStrategy, dependencies)
{
    /// <summary>
    /// Owns the row views, bindings and derived properties of the station on show. Place and both
    /// Create methods add to it, and Layout alone resets it.
    /// </summary>
    private readonly ICustomLifecycle _tab = CustomLifecycle.Create(dependencies.Disposer);

    // The boosts are there whenever a station is, since its figures are boosted too; a city without stations has none.
    private ITotalBoostModel Boosts => scope.Resolve<ITotalBoostModel>();

    /// <summary>The bottleneck tree of the station laid out last, if its rows include one.</summary>
    public FireStationBottlenecksModel? Bottlenecks { get; private set; }

    /// <summary>The view, made on first use.</summary>
    public StatisticsPanelView PanelView => View;

    protected override void InitializeView()
    {
        // The click is bound only in debug builds; elsewhere the button is hidden and gets no
        // handler here.
        View.DebugStatsButton.Visible = build.IsDebugBuild;
        if (build.IsDebugBuild)
            View.DebugStatsButton.OnButtonClicked.Subscribe(_ => OpenPanelService.OpenPanel<Debug.DebugStatsPanelView>()).AddTo(Disposer);
        foreach (var station in stations.FireStations)
            AddTab(station);
        // The loop above covers the stations already there, this subscription those added later.
        stations.FireStations.ObserveAdd().Subscribe(added => AddTab(added.Value)).AddTo(Disposer);
        model.SelectedFireStationId.Subscribe(Layout).AddTo(Disposer);
    }

    private void AddTab(IFireStationModel station)
    {
        var id = station.FireStationId;
        var tab = pools.Tabs.Spawn(Disposer);
        View.TabButtonParent.Add(tab);
        // The lock is read at the click, not when the tab is made, so a station unlocked meanwhile
        // can be chosen at once.
        tab.Button.OnButtonClicked.Subscribe(_ =>
        {
            // A locked station leaves the selection alone and raises a banner. The savings named
            // in it are capped at the price: with a cost of 500, cash of 800 reads 500 and cash of
            // 200 reads 200.
            if (station.FireStationUnlockModel.UnlockState.Value == AreaUnlockState.Unlocked)
                model.SwitchToFireStation(id);
            else
                // The locked tab names the goal: what the station costs and how much of it the city has saved.
                banners.ShowBanner(() => string.Format(LocalizationService.CurrentCulture, Term("Statistics.StationLocked"), StationName(id),
                    Shell.Text.NumberFormatter.MinifyFormat(station.FireStationUnlockModel.UnlockCost.Value),
                    Shell.Text.NumberFormatter.MinifyFormat(Math.Min(scope.Resolve<Currencies.ICashPersistence>().Cash.Value, station.FireStationUnlockModel.UnlockCost.Value))));
        }).AddTo(Disposer);
        // Joined with the language so that the names are fetched again when it changes. The
        // selected tab carries the station's full name, the others the short one.
        model.SelectedFireStationId.CombineLatest(LocalizationService.CurrentLanguageCode).Subscribe(pair =>
        {
            tab.SetIsSelected(pair.Item1 == id);
            tab.Label.Text = pair.Item1 == id ? StationName(id) : cities.GetSettings(activeCity.ActiveCityId).GetFireStationShortName(id);
        }).AddTo(Disposer);
        station.FireStationUnlockModel.UnlockState.Subscribe(state => tab.IsAvailable = state == AreaUnlockState.Unlocked).AddTo(Disposer);
    }

    private void Layout(int stationId)
    {
        // Comes first: the new rows are bound to the same lifecycle, so a later reset would end
        // them too, and without it the former station's rows would stay in the panel.
        _tab.Reset();
        // Cleared before the lookup, so an unknown station or a config without a bottleneck row
        // leaves null rather than the former station's tree.
        Bottlenecks = null;
        if (stations.FireStations.FirstOrDefault(s => s.FireStationId == stationId) is not { } station)
            return;
        var flow = station.CashFlowProvider;
        var areas = AvailableAreas(station);
        foreach (var row in config.TrackedStats)
        {
            // The guarded cases must precede the plain ones of the same type: a missing room is
            // dropped first, then the waiting room gets its own view, then the remaining rooms
            // share one kind.
            switch (row.Type)
            {
                case StatisticsType.Incidents:
                    scope.Instantiate<IncidentsCounterController>(Place(pools.Counters), row, _tab);
                    break;
                case StatisticsType.Area when !areas.Contains(row.Area):
                    break;
                case StatisticsType.Area when row.Area == AreaType.Waiting:
                    scope.Instantiate<WaitingRoomStatisticsController>(
                        Place(pools.WaitingRooms), CreateAreaTrackerModel(station, row, Visibility(station, row.Area)), row, _tab);
                    break;
                case StatisticsType.Area:
                    scope.Instantiate<AreaStatisticsController>(
                        Place(pools.Areas), row, CreateAreaTrackerModel(station, row, Visibility(station, row.Area)), _tab);
                    break;
                case StatisticsType.Income:
                    // Boosts is resolved here, once a station has been found, and not in the
                    // constructor, because a city without stations has none to resolve.
                    scope.Instantiate<IncomeStatisticsController>(Place(pools.Incomes), flow, _tab, Boosts);
                    break;
                // Calls of a type are listed only where the station has that type's garage, whose
                // unlocking also makes the row visible.
                case StatisticsType.Spawning when areas.Contains(Garage(row.SpawningType)):
                    scope.Instantiate<AreaStatisticsController>(
                        Place(pools.Areas), row,
                        CreateSpawningTrackerModel(station, row.SpawningType, Visibility(station, Garage(row.SpawningType))), _tab);
                    break;
                case StatisticsType.Spawning:
                    break;
                case StatisticsType.Bottlenecks:
                    // Gets the full set of available rooms, including the water platform that may
                    // stand on another station's record.
                    Bottlenecks = new FireStationBottlenecksModel(_tab, new StatisticsThroughputProvider(flow, _tab), areas, config.BottlenecksPanelConfig);
                    // Each entry's controller gets the panel's content element itself instead of a
                    // view from Place.
                    foreach (var entry in Bottlenecks.BottleneckEntries)
                        scope.Instantiate<BottleneckGroupController>(View.ContentParent, entry, _tab);
                    break;
                // Stops on a row type without a case, so a new type needs one here before it is
                // configured.
                default:
                    throw new ArgumentOutOfRangeException(nameof(row), row.Type, "No such statistics row");
            }
        }
    }

    /// <summary>
    /// Spawning on _tab ties the view to the station on show. Views are added as Layout reaches
    /// their rows, which gives the configured order.
    /// </summary>
    private T Place<T>(IViewPool<T> pool)
        where T : Element
    {
        var view = pool.Spawn(_tab);
        View.ContentParent.Add(view);
        return view;
    }

    // The city's water station stands on station 1's record, yet serves every station of the city.
    private HashSet<AreaType> AvailableAreas(IFireStationModel station)
    {
        // A new set, so adding the platform below does not alter the station's own record.
        var areas = station.AreaModelPool.AreaTypes.ToHashSet();
        if (stations.FireStations.Any(s => s.AreaModelPool.AreaTypes.Contains(AreaType.WaterStationPlatform)))
            areas.Add(AreaType.WaterStationPlatform);
        return areas;
    }

    /// <summary>
    /// Any type but Medical maps to Garage.
    /// </summary>
    private static AreaType Garage(IncidentType type) => type == IncidentType.Medical ? AreaType.MedicalGarage : AreaType.Garage;

    /// <summary>
    /// Follows the room's lock, so a row appears when its room is unlocked. A room absent from this
    /// station's own pool, as the water platform may be, has no lock to ask and counts as visible.
    /// </summary>
    private static IObservable<bool> Visibility(IFireStationModel station, AreaType area) =>
        station.AreaModelPool.AreaTypes.Contains(area)
            ? station.AreaModelPool.GetArea(area).UnlockState.Select(static s => s == AreaUnlockState.Unlocked)
            : Observable.Return(true);

    /// <summary>The figures of a room's row; the waiting room counts its idle staff instead of calls.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The room has no statistics, such as the water station.</exception>
    public IAreaStatisticsModel CreateAreaTrackerModel(IFireStationModel station, StatisticsConfig row, IObservable<bool> visible)
    {
        var area = row.Area;
        var flow = station.CashFlowProvider;
        var raw = flow.ResolutionThroughputProviderPool.RawThroughputProviders;
        // The medical rooms read the same kinds of source as the fire ones, under the other
        // incident type. The waiting room's count is a property made here and tied to _tab, so it
        // ends with the layout; without its provider the figure is null.
        IReadOnlyReactiveProperty<double>? throughput = area switch
        {
            AreaType.Lobby => flow.LobbyIncidentsPerSecondProvider.IncidentsPerSecond,
            AreaType.Equipment => raw[IncidentType.Fire].ThroughputSources[ThroughputSourceType.Equipment].IncidentsPerSecond,
            AreaType.Garage => raw[IncidentType.Fire].ThroughputSources[ThroughputSourceType.Garage].IncidentsPerSecond,
            AreaType.Kitchen => flow.KitchenThroughputProvider.AverageIncidentsPerSecond,
            AreaType.Bathroom => flow.BathroomThroughputProvider.AverageIncidentsPerSecond,
            // The idle staff are counted by the staff's spawner, which a city without its operations lacks.
            AreaType.Waiting => scope.TryResolve<IIdlingStaffProvider>(out var staff)
                ? staff.GetIdlingStaffCount(station.FireStationId).Select(static n => (double)n).ToReadOnlyReactiveProperty().AddTo(_tab)
                : null,
            AreaType.MedicalEquipment => raw[IncidentType.Medical].ThroughputSources[ThroughputSourceType.Equipment].IncidentsPerSecond,
            AreaType.MedicalGarage => raw[IncidentType.Medical].ThroughputSources[ThroughputSourceType.Garage].IncidentsPerSecond,
            _ => throw new ArgumentOutOfRangeException("Area", area, "No statistics for this area"),
        };
        // Only these three rooms can show wages. One without an entry gives null, which hides the
        // staff group just as for the other rooms.
        var wages = area is AreaType.Lobby or AreaType.Garage or AreaType.MedicalGarage
            ? flow.WagesPerSecondProvider.WagesPerSecondPerArea.GetValueOrDefault(area)
            : null;
        // Without upgradeable items there is no progress to measure, so null hides the bar instead
        // of showing 0%.
        var progress = station.UpgradeableItemPool.GetUpgradeableItems(area).Any() ? station.AreaProgressProvider.GetAreaUpgradesProgress(area) : null;
        return new AreaStatisticsModel(throughput, wages, flow.ItemsPassiveIncomeProvider.GetIncomeByArea(area), progress, visible);
    }

    /// <summary>The calls of one type that come in a second, as they stand when the row is made.</summary>
    public IAreaStatisticsModel CreateSpawningTrackerModel(IFireStationModel station, IncidentType type, IObservable<bool> visible)
    {
        // A number read once and wrapped as a property to fit the model: nothing updates it, and
        // the next layout reads it afresh.
        var spawned = new ReactiveProperty<double>(station.CashFlowProvider.SpawnedIncidentsPerSecondCalculator.GetTotalIncidentsPerSecond(type))
            .AddTo(_tab);
        // Wages, income and progress are null, so the row shows only the calls.
        return new AreaStatisticsModel(spawned, null, null, null, visible);
    }

    private string Term(string key) => LocalizationService.Translate(key);

    /// <summary>
    /// Looks the active city up on each call instead of keeping its settings.
    /// </summary>
    private string StationName(int id) => FireStationNames.Of(cities.GetSettings(activeCity.ActiveCityId), id, LocalizationService);
}
