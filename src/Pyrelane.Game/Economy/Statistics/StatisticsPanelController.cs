/*
 * Fills the statistics panel from the live figures of the chosen station. InitializeView creates
 * the tabs and subscribes Layout to the model's selection; a tab press changes that selection,
 * which leads back to Layout. Layout ends the previous station's rows, then sends each configured
 * row to a Bind method, which spawns a pooled view and subscribes its texts. Two lifetimes matter:
 * tabs live as long as the panel's Disposer, rows as long as _tab. Rates come in per second and
 * are mostly shown per minute.
 */
using System.Reactive.Linq;
using Pyrelane.Art.Icons;
using Pyrelane.Art.Palette;
using Pyrelane.Foundation.BuildInfo;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Economy.Boosts;
using Pyrelane.Game.Economy.CashFlow;
using Pyrelane.Game.Economy.Statistics.Bottlenecks;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.Operations;
using Pyrelane.Game.Operations.Staff;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.Shell.Panels;
using Pyrelane.Game.Shell.Text;
using Pyrelane.Game.Shell.Views.Feedback;
using Pyrelane.Game.Shell.Views.Pools;

namespace Pyrelane.Game.Economy.Statistics;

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
    StatisticsViewPools pools)
    : PanelController<StatisticsPanelView>(scope.Resolve<StatisticsPanelView>, openStrategy, dependencies)
{
    /// <summary>
    /// The lifetime of the rows now laid out. What belongs to a single station must be added to
    /// this and not to Disposer, or it would keep updating a view after the rows have been
    /// returned. It is created from the panel's Disposer.
    /// </summary>
    private readonly ICustomLifecycle _tab = CustomLifecycle.Create(dependencies.Disposer);

    // The boosts are there whenever a station is, since its figures are boosted too; a city without stations has none.
    private ITotalBoostModel Boosts => scope.Resolve<ITotalBoostModel>();

    /// <summary>The bottleneck tree of the station laid out last, if its rows include one.</summary>
    public FireStationBottlenecksModel? Bottlenecks { get; private set; }

    /// <summary>The view, made on first use.</summary>
    public StatisticsPanelView PanelView => View;

    /// <summary>
    /// The tabs are created before the selection is subscribed to, and stations added later get
    /// theirs through ObserveAdd.
    /// </summary>
    protected override void InitializeView()
    {
        View.DebugStatsButton.Visible = build.IsDebugBuild;
        if (build.IsDebugBuild)
            View.DebugStatsButton.OnButtonClicked.Subscribe(_ => OpenPanelService.OpenPanel<Debug.DebugStatsPanelView>()).AddTo(Disposer);
        foreach (var station in stations.FireStations)
            AddTab(station);
        stations.FireStations.ObserveAdd().Subscribe(added => AddTab(added.Value)).AddTo(Disposer);
        // The subscription also does the first layout, from the value the property already holds;
        // there is no separate call for it.
        model.SelectedFireStationId.Subscribe(Layout).AddTo(Disposer);
    }

    /// <summary>
    /// Tied to Disposer, so a tab outlives a change of selection and merely changes its look.
    /// </summary>
    private void AddTab(IFireStationModel station)
    {
        var id = station.FireStationId;
        var tab = pools.Tabs.Spawn(Disposer);
        View.TabButtonParent.Add(tab);
        tab.Button.OnButtonClicked.Subscribe(_ =>
        {
            // The lock is read at the time of the press, so a tab made while its station was
            // locked works once the station is unlocked.
            if (station.FireStationUnlockModel.UnlockState.Value == AreaUnlockState.Unlocked)
                model.SwitchToFireStation(id);
            else
                banners.ShowBanner(() => string.Format(LocalizationService.CurrentCulture, Term("Statistics.StationLocked"), id));
        }).AddTo(Disposer);
        // Selection and language both rewrite the label. With station 2 chosen, tab 2 shows the
        // translated name with its number and tab 1 shows just "1".
        model.SelectedFireStationId.CombineLatest(LocalizationService.CurrentLanguageCode).Subscribe(pair =>
        {
            tab.SetIsSelected(pair.Item1 == id);
            tab.Label.Text = pair.Item1 == id
                ? string.Format(LocalizationService.CurrentCulture, Term("Statistics.StationName"), id)
                : id.ToString(LocalizationService.CurrentCulture);
        }).AddTo(Disposer);
        station.FireStationUnlockModel.UnlockState.Subscribe(state => tab.IsAvailable = state == AreaUnlockState.Unlocked).AddTo(Disposer);
    }

    /// <summary>
    /// Rebuilds the rows from nothing for the given id, so it can run repeatedly.
    /// </summary>
    private void Layout(int stationId)
    {
        // The reset has to come first: rows spawned before it would be ended together with the old
        // ones.
        _tab.Reset();
        Bottlenecks = null;
        // An id without a station, such as the model's 0 in an empty city, leaves the panel
        // without rows.
        if (stations.FireStations.FirstOrDefault(s => s.FireStationId == stationId) is not { } station)
            return;
        var flow = station.CashFlowProvider;
        var areas = AvailableAreas(station);
        foreach (var row in config.TrackedStats)
        {
            switch (row.Type)
            {
                case StatisticsType.Incidents:
                    BindCounter(row, station);
                    break;
                // This case must stand before the general Area case, because AreaModel has no
                // entry for the waiting room and would throw.
                case StatisticsType.Area when row.Area == AreaType.Waiting && areas.Contains(row.Area):
                    BindWaitingRoom(row, WaitingRoomModel(station), Visibility(station, row.Area));
                    break;
                case StatisticsType.Area when areas.Contains(row.Area):
                    BindArea(row, row.Area, AreaModel(station, row.Area), Visibility(station, row.Area));
                    break;
                // A configured room the station lacks is passed over here; without this case it
                // would reach the default and throw.
                case StatisticsType.Area:
                    break;
                case StatisticsType.Income:
                    BindIncome(flow);
                    break;
                // The garage stands for the kind of call: a station without a medical garage gets
                // no row for incoming medical calls.
                case StatisticsType.Spawning when areas.Contains(Garage(row.SpawningType)):
                    // The calculator returns a plain number, so it is wrapped in a property to fit
                    // the model. It is read once per layout.
                    var spawned = new ReactiveProperty<double>(flow.SpawnedIncidentsPerSecondCalculator.GetTotalIncidentsPerSecond(row.SpawningType))
                        .AddTo(_tab);
                    // The three nulls hide wages, income and progress, which leaves the rate as
                    // the row's one figure.
                    BindArea(row, Garage(row.SpawningType), new AreaStatisticsModel(spawned, null, null, null), Visibility(station, Garage(row.SpawningType)));
                    break;
                case StatisticsType.Spawning:
                    break;
                case StatisticsType.Bottlenecks:
                    // The tree and its throughput provider are both tied to _tab, so they end with
                    // this layout. That is why the Bottlenecks property is cleared at the start of
                    // the next one.
                    Bottlenecks = new FireStationBottlenecksModel(_tab, new StatisticsThroughputProvider(flow, _tab), areas, config.BottlenecksPanelConfig);
                    foreach (var entry in Bottlenecks.BottleneckEntries)
                        BindGroup(entry);
                    break;
                default:
                    throw new ArgumentOutOfRangeException(nameof(row), row.Type, "No such statistics row");
            }
        }
    }

    // The city's water station stands on station 1's record, yet serves every station of the city.
    private HashSet<AreaType> AvailableAreas(IFireStationModel station)
    {
        // ToHashSet makes a new set, so adding the water station's platform below leaves the
        // station's own pool untouched.
        var areas = station.AreaModelPool.AreaTypes.ToHashSet();
        if (stations.FireStations.Any(s => s.AreaModelPool.AreaTypes.Contains(AreaType.WaterStationPlatform)))
            areas.Add(AreaType.WaterStationPlatform);
        return areas;
    }

    /// <summary>
    /// Medical calls map to the medical garage, and other types fall back to the ordinary garage.
    /// </summary>
    private static AreaType Garage(IncidentType type) => type == IncidentType.Medical ? AreaType.MedicalGarage : AreaType.Garage;

    /// <summary>
    /// The pool is asked for an area just when it lists it. An area that is missing there, as the
    /// shared water platform can be, has no lock to follow and counts as visible.
    /// </summary>
    private IObservable<bool> Visibility(IFireStationModel station, AreaType area) =>
        station.AreaModelPool.AreaTypes.Contains(area)
            ? station.AreaModelPool.GetArea(area).UnlockState.Select(static s => s == AreaUnlockState.Unlocked)
            : Observable.Return(true);

    /// <summary>
    /// Collects the four figures of a room. A null among them is meaningful, since BindArea hides
    /// the matching group.
    /// </summary>
    private AreaStatisticsModel AreaModel(IFireStationModel station, AreaType area)
    {
        var flow = station.CashFlowProvider;
        var raw = flow.ResolutionThroughputProviderPool.RawThroughputProviders;
        // Fire and medical rooms read the same two source types from different call types, while
        // kitchen and bathroom give averages. A new room in the configuration needs an arm here,
        // or laying out its row throws.
        IReadOnlyReactiveProperty<double>? throughput = area switch
        {
            AreaType.Lobby => flow.LobbyIncidentsPerSecondProvider.IncidentsPerSecond,
            AreaType.Equipment => raw[IncidentType.Fire].ThroughputSources[ThroughputSourceType.Equipment].IncidentsPerSecond,
            AreaType.Garage => raw[IncidentType.Fire].ThroughputSources[ThroughputSourceType.Garage].IncidentsPerSecond,
            AreaType.Kitchen => flow.KitchenThroughputProvider.AverageIncidentsPerSecond,
            AreaType.Bathroom => flow.BathroomThroughputProvider.AverageIncidentsPerSecond,
            AreaType.MedicalEquipment => raw[IncidentType.Medical].ThroughputSources[ThroughputSourceType.Equipment].IncidentsPerSecond,
            AreaType.MedicalGarage => raw[IncidentType.Medical].ThroughputSources[ThroughputSourceType.Garage].IncidentsPerSecond,
            _ => throw new ArgumentOutOfRangeException("Area", area, "No statistics for this area"),
        };
        // Wages are looked up for the lobby and the two garages. GetValueOrDefault gives null for
        // a room without an entry, so its wages are hidden and not shown as 0.
        var wages = area is AreaType.Lobby or AreaType.Garage or AreaType.MedicalGarage
            ? flow.WagesPerSecondProvider.WagesPerSecondPerArea.GetValueOrDefault(area)
            : null;
        // A room with nothing to upgrade gets null, which hides the bar; 0 would show an empty
        // one.
        var progress = station.UpgradeableItemPool.GetUpgradeableItems(area).Any() ? station.AreaProgressProvider.GetAreaUpgradesProgress(area) : null;
        return new AreaStatisticsModel(throughput, wages, flow.ItemsPassiveIncomeProvider.GetIncomeByArea(area), progress);
    }

    // The idle staff are counted by the staff's spawner, which a city without its operations lacks.
    private AreaStatisticsModel WaitingRoomModel(IFireStationModel station)
    {
        // The count is converted to double to fit the throughput slot of the model. The derived
        // property is added to _tab because it holds a subscription to the staff provider.
        var idle = scope.TryResolve<IIdlingStaffProvider>(out var staff)
            ? staff.GetIdlingStaffCount(station.FireStationId).Select(static n => (double)n).ToReadOnlyReactiveProperty().AddTo(_tab)
            : null;
        var progress = station.UpgradeableItemPool.GetUpgradeableItems(AreaType.Waiting).Any()
            ? station.AreaProgressProvider.GetAreaUpgradesProgress(AreaType.Waiting)
            : null;
        return new AreaStatisticsModel(idle, null, station.CashFlowProvider.ItemsPassiveIncomeProvider.GetIncomeByArea(AreaType.Waiting), progress);
    }

    /// <summary>
    /// Reuses the view of the ordinary rooms: the efficiency slot carries the number of idle staff
    /// under a person icon, and the wage group stays hidden.
    /// </summary>
    private void BindWaitingRoom(StatisticsConfig row, AreaStatisticsModel figures, IObservable<bool> visible)
    {
        var view = pools.Areas.Spawn(_tab);
        View.ContentParent.Add(view);
        view.Icon.Sprite = Icons.Get(row.Icon);
        view.EfficiencyIcon.Sprite = Icons.Get(IconName.Person);
        view.EfficiencyGroup.Visible = figures.Throughput is not null;
        view.StaffGroup.Visible = false;
        view.ItemsGroup.Visible = figures.Income is not null;
        view.ProgressGroup.Visible = figures.AreaProgress is not null;
        visible.Subscribe(v => view.Visible = v).AddTo(_tab);
        // Each source must emit once before CombineLatest does, so a missing figure is replaced by
        // a single 0. Its group is already hidden, so that 0 is not seen.
        var none = Observable.Return(0.0);
        (figures.Throughput ?? none).CombineLatest(figures.Income ?? none, figures.AreaProgress?.Select(static p => (double)p) ?? none)
            .CombineLatest(LocalizationService.CurrentLanguageCode)
            .Subscribe(all =>
            {
                // The language code is discarded; it is combined in so that a change of language
                // rewrites the texts.
                var ((idle, income, progress), _) = all;
                view.AreaName.Text = Term("Statistics.Area.Waiting");
                view.Efficiency.Text = idle.ToString("N0", System.Globalization.CultureInfo.CurrentCulture);
                view.ItemsIncome.Text = "+ " + NumberFormatter.MinifyFormat(income * 60);
                view.ProgressBar.Progress = (float)progress;
                view.AreaProgressText.Text = progress.ToString("P0", LocalizationService.CurrentCulture);
            }).AddTo(_tab);
    }

    /// <summary>
    /// Recounts the station's calls on each state change instead of keeping a running number, so
    /// the count cannot drift. With one call in CallRinging and two in Resolving, the shipped rows
    /// show 1 and 2.
    /// </summary>
    private void BindCounter(StatisticsConfig row, IFireStationModel station)
    {
        var view = pools.Counters.Spawn(_tab);
        View.ContentParent.Add(view);
        view.Icon.Sprite = Icons.Get(row.Icon);
        var calls = station.IncidentModelPool;
        calls.ObserveAnyIncidentStateChange()
            .Select(_ => calls.GetAllIncidents().Count(c => row.TrackedIncidentStates.Contains(c.State.Value)))
            .CombineLatest(LocalizationService.CurrentLanguageCode)
            .Subscribe(pair =>
            {
                view.Text.Text = Term(row.TitleKey);
                view.Count.Text = pair.Item1.ToString(LocalizationService.CurrentCulture);
            }).AddTo(_tab);
    }

    /// <summary>
    /// Shows income from calls, income from items, wages and the resulting profit, and rewrites all
    /// four when one source or the language changes.
    /// </summary>
    private void BindIncome(IFireStationCashFlowProvider flow)
    {
        var view = pools.Incomes.Spawn(_tab);
        View.ContentParent.Add(view);
        // Profit is the passive income less the wages, per second: 5 and 3 give 2, shown as 120
        // per minute.
        var profit = flow.PassiveIncomePerSecondProvider.PassiveIncomePerSecond
            .CombineLatest(flow.WagesPerSecondProvider.TotalWagesPerSecond).Select(static p => p.Item1 - p.Item2);
        flow.IncidentsPassiveIncomeProvider.TotalPassiveIncomePerSecond
            .CombineLatest(flow.ItemsPassiveIncomeProvider.ItemsPassiveIncomePerSecond, Boosts.BoostFactor, flow.WagesPerSecondProvider.TotalWagesPerSecond)
            .CombineLatest(profit, LocalizationService.CurrentLanguageCode)
            .Subscribe(all =>
            {
                var ((gain, items, factor, wages), p, _) = all;
                view.GainName.Text = Term("Statistics.IncomeFromCalls");
                view.ItemsName.Text = Term("Statistics.IncomeFromItems");
                view.WagesName.Text = Term("Statistics.Wages");
                view.ProfitName.Text = Term("Statistics.Profit");
                // The boost factor is written beside the amount and not multiplied into it: 2 per
                // second stays 120, followed by the factor.
                view.Gain.Text = FormatIncome(gain, factor);
                view.Items.Text = FormatIncome(items, factor);
                view.Wages.Text = NumberFormatter.MinifyFormat(wages * 60);
                view.Profit.Text = ParamLocalization.XPerMinute(NumberFormatter.MinifyFormat(p * 60));
                // A profit of exactly 0 still takes the gain colour. The with expression copies
                // the style, so the rest of it is kept.
                view.Profit.Style = view.Profit.Style with { Color = p >= 0 ? Colors.Gain : Swatch.Red.Lip };
            }).AddTo(_tab);
    }

    /// <summary>An income per minute, with the boost factor beside it unless it is 1.</summary>
    public static string FormatIncome(double income, double multiplier) =>
        NumberFormatter.MinifyFormat(income * 60)
        + (Math.Abs(multiplier - 1) <= 1e-15 * Math.Max(1, Math.Abs(multiplier)) ? string.Empty : " x" + NumberFormatter.MinifyFormat(multiplier));

    /// <summary>
    /// Serves both rooms and incoming calls; the latter pass a garage as the area.
    /// </summary>
    private void BindArea(StatisticsConfig row, AreaType area, AreaStatisticsModel figures, IObservable<bool> visible)
    {
        var view = pools.Areas.Spawn(_tab);
        View.ContentParent.Add(view);
        view.Icon.Sprite = Icons.Get(row.Icon);
        view.EfficiencyIcon.Sprite = Icons.Get(IconName.Duration);
        // The four groups are set on each binding, because a pooled view may still carry the
        // choices of its last use.
        view.EfficiencyGroup.Visible = figures.Throughput is not null;
        view.StaffGroup.Visible = figures.Wages is not null;
        view.ItemsGroup.Visible = figures.Income is not null;
        view.ProgressGroup.Visible = figures.AreaProgress is not null;
        visible.Subscribe(v => view.Visible = v).AddTo(_tab);
        var none = Observable.Return(0.0);
        (figures.Throughput ?? none).CombineLatest(figures.Wages ?? none, figures.Income ?? none,
                figures.AreaProgress?.Select(static p => (double)p) ?? none)
            .CombineLatest(LocalizationService.CurrentLanguageCode)
            .Subscribe(all =>
            {
                var ((calls, wages, income, progress), _) = all;
                // A row for incoming calls uses its own title key, since naming it after its area
                // would label it as the garage.
                view.AreaName.Text = row.Type == StatisticsType.Area ? Term("Statistics.Area." + area) : Term(row.TitleKey);
                // 0.05 calls per second read as 3 per minute.
                view.Efficiency.Text = $"{NumberFormatter.MinifyFormat(calls * 60)} {Term("Statistics.IncidentsPerMinute")}";
                view.StaffWages.Text = "- " + NumberFormatter.MinifyFormat(wages * 60);
                view.ItemsIncome.Text = "+ " + NumberFormatter.MinifyFormat(income * 60);
                view.ProgressBar.Progress = (float)progress;
                view.AreaProgressText.Text = progress.ToString("P0", LocalizationService.CurrentCulture);
            }).AddTo(_tab);
    }

    /// <summary>
    /// The root entry fills the group's own header with a fixed icon, and its children follow as
    /// separate rows starting at level 0.
    /// </summary>
    private void BindGroup(IBottleneckEntryModel entry)
    {
        var bottlenecks = config.BottlenecksPanelConfig;
        var view = pools.Groups.Spawn(_tab);
        View.ContentParent.Add(view);
        BindRow(view, entry, bottlenecks.ThroughputSprite);
        AddRows(view, entry.ChildEntries, 0);
    }

    /// <summary>
    /// Walks the tree depth first, so an entry's children come directly below it. The rows share
    /// one flat parent, and indentation alone shows the depth: a grandchild of the root is at level
    /// 1 and moves in by one step.
    /// </summary>
    private void AddRows(BottleneckGroupView group, IReadOnlyList<IBottleneckEntryModel> entries, int level)
    {
        var bottlenecks = config.BottlenecksPanelConfig;
        for (var i = 0; i < entries.Count; i++)
        {
            var entry = entries[i];
            var row = pools.Rows.Spawn(_tab);
            group.ContentParent.Add(row);
            row.Indentation = bottlenecks.IndentationPerLevel * level;
            BindRow(row, entry, bottlenecks.GetEntryThroughputIcon(entry.EntryKey));
            // A row hides itself while its value is 0 or less. Its children are siblings on
            // screen, so they follow their own values.
            entry.ThroughputValue.Subscribe(v => row.Visible = v > 0).AddTo(_tab);
            AddRows(group, entry.ChildEntries, level + 1);
            // The group has a single spacer, which is moved to the current end after a top entry
            // with children, unless that entry is the last. With A and B having children and C
            // none, it first lands below A's rows and finally between B's rows and C.
            if (level == 0 && entry.ChildEntries.Count > 0 && i < entries.Count - 1)
            {
                group.ContentParent.Remove(group.ContentSpacer);
                group.ContentParent.Add(group.ContentSpacer);
            }
        }
    }

    /// <summary>
    /// Used for the group's header and for the rows beneath it, which differ in the throughput icon
    /// passed in.
    /// </summary>
    private void BindRow(BottleneckRowView view, IBottleneckEntryModel entry, IconName throughputIcon)
    {
        var bottlenecks = config.BottlenecksPanelConfig;
        var node = bottlenecks.GetEntryConfigByKey(entry.EntryKey);
        view.NameIcon.Sprite = Icons.Get(bottlenecks.GetEntryIcon(entry.EntryKey));
        view.ThroughputIcon.Sprite = Icons.Get(throughputIcon);
        entry.ThroughputValue.CombineLatest(LocalizationService.CurrentLanguageCode).Subscribe(pair =>
        {
            view.NameText.Text = Term(entry.EntryKey);
            // Unlike the room figures, the value is not multiplied by 60 here. A percentage comes
            // as a fraction, so 0.25 reads as 25 per cent, and other value types leave the text as
            // it was.
            view.ThroughputText.Text = node.BottleneckEntryValueType switch
            {
                BottleneckEntryValueType.ThroughputPerMinute => ParamLocalization.XPerMinute(NumberFormatter.MinifyFormat(pair.Item1)),
                BottleneckEntryValueType.PercentThroughput => pair.Item1.ToString("P0", LocalizationService.CurrentCulture),
                _ => view.ThroughputText.Text,
            };
        }).AddTo(_tab);
        // The colours are set again for each efficiency type, so a row that stops being a
        // bottleneck loses its warning and its colours together.
        entry.AreaEfficiencyType.Subscribe(type =>
        {
            view.ShowWarning = type == AreaEfficiencyType.Bottleneck;
            var colours = bottlenecks.GetEntryColorSettings(type);
            view.BackgroundColor = colours.AreaEfficiencyColor;
            view.TextColor = colours.TextColor;
            view.ThroughputBackgroundColor = colours.ThroughputBackgroundColor;
            view.ThroughputTextColor = colours.ThroughputTextColor;
        }).AddTo(_tab);
    }

    /// <summary>
    /// A missing translation shows the key itself. The text is looked up at the time of the call,
    /// so it must be called again when the language changes.
    /// </summary>
    private string Term(string key) => LocalizationService.GetTranslation(key) ?? key;
}

/// <summary>The figures of one row of a room; an absent figure hides its part of the row.</summary>
public sealed record AreaStatisticsModel(
    IReadOnlyReactiveProperty<double>? Throughput,
    IReadOnlyReactiveProperty<double>? Wages,
    IReadOnlyReactiveProperty<double>? Income,
    IReadOnlyReactiveProperty<float>? AreaProgress);

/// <summary>The pools the statistics panel takes its tabs and rows from.</summary>
public sealed record StatisticsViewPools(
    IViewPool<StatisticsPanelTabButtonView> Tabs,
    IViewPool<IncidentsCounterView> Counters,
    IViewPool<IncomeStatisticsView> Incomes,
    IViewPool<AreaStatisticsView> Areas,
    IViewPool<BottleneckGroupView> Groups,
    IViewPool<BottleneckItemView> Rows);
