/*
 * Writes the chosen station's live cash-flow figures into the rows of a debug panel, where the
 * output of one step is also the input of the next. InitializeView makes a tab per station and
 * then follows the model's selection; each change runs SetupForFireStationId, which binds the
 * station's shared figures and then one group of rows per incident type. The figures all go
 * through Show, which formats them and ties the subscription to a lifecycle that is reset on the
 * next selection. The tabs live on the longer Disposer.
 */
using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Cities.Settings;
using Pyrelane.Game.Economy.CashFlow;
using Pyrelane.Game.Economy.CashFlow.Throughput;
using Pyrelane.Game.Economy.Statistics.Panels;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.Operations;
using Pyrelane.Game.Shell.Panels;
using Pyrelane.Game.Shell.Text;
using Pyrelane.Game.Shell.Views.Pools;

namespace Pyrelane.Game.Economy.Statistics.Debug;

/// <summary>Fills the developers' panel from the chosen station's figures, anew whenever another station is chosen.</summary>
public sealed class DebugStatsPanelController(
    IScope scope, IPanelOpenOnTopStrategy openStrategy, IPanelControllerDependenciesProvider dependencies,
    IDebugStatsPanelModel model, IFireStationModels stations, IViewPool<StatisticsPanelTabButtonView> tabs,
    ICityVisualResourcesProvider cityVisuals)
    : PanelController<DebugStatsPanelView>(scope.Resolve<DebugStatsPanelView>, openStrategy, dependencies)
{
    /// <summary>How a figure is written.</summary>
    public enum DebugValueFormatType
    {
        Percent = 0,
        /// <summary>
        /// Shown per second as the model holds it, not scaled to minutes as in the statistics
        /// panel.
        /// </summary>
        IncidentsPerSec = 1,
        StaffPerSec = 2,
        Cash = 3,
        CashPerSec = 4,
    }

    /// <summary>
    /// Holds the figure subscriptions of one selection. It is kept apart from Disposer so that
    /// switching station ends them while the tabs stay bound.
    /// </summary>
    private readonly ICustomLifecycle _tabLifecycle = CustomLifecycle.Create(dependencies.Disposer);

    /// <summary>The view, made on first use.</summary>
    public DebugStatsPanelView PanelView => View;

    protected override void InitializeView()
    {
        // Tabs are made once, for the stations listed at this moment.
        foreach (var station in stations.FireStations)
        {
            var id = station.FireStationId;
            var tab = tabs.Spawn(Disposer);
            View.TabsGroupParent.Add(tab);
            tab.Label.Text = id.ToString(System.Globalization.CultureInfo.InvariantCulture);
            tab.IsAvailable = true;
            // A click only changes the model; the highlight and the figures follow from the
            // selection, so a switch made elsewhere updates the panel the same way.
            tab.Button.OnButtonClicked.Subscribe(_ => model.SwitchToFireStation(id)).AddTo(Disposer);
            model.SelectedFireStationId.Subscribe(selected => tab.SetIsSelected(selected == id)).AddTo(Disposer);
        }

        model.SelectedFireStationId.Subscribe(SetupForFireStationId).AddTo(Disposer);
    }

    private void SetupForFireStationId(int id)
    {
        // Must run before the new bindings: a subscription left over from the former station would
        // keep writing into the same views. An id that matches no station ends the old bindings
        // and adds none.
        _tabLifecycle.Reset();
        if (stations.FireStations.FirstOrDefault(s => s.FireStationId == id) is not { } station)
            return;
        var flow = station.CashFlowProvider;
        var pool = flow.ResolutionThroughputProviderPool;
        // One share feeds three places: the output of its own row and the second input of the
        // matching step for both incident types. It is read from the pool, not worked out from the
        // two inputs shown.
        Show(pool.ProcessedPercentage, DebugValueFormatType.Percent,
            View.ProcessedPercentage.Output, View.FireIncidentsGroup.WeighedThroughput.Input2, View.ParamedicIncidentsGroup.WeighedThroughput.Input2);
        Show(pool.AssignedPercentage, DebugValueFormatType.Percent,
            View.AssignedPercentage.Output, View.FireIncidentsGroup.FinalThroughput.Input2, View.ParamedicIncidentsGroup.FinalThroughput.Input2);
        Show(flow.CooldownRoomsThroughputProvider.StaffPerSecond, DebugValueFormatType.StaffPerSec, View.ProcessedPercentage.Input1);
        Show(pool.RawThroughputStaffPerSecSum, DebugValueFormatType.StaffPerSec, View.ProcessedPercentage.Input2);
        // Sums the weighed throughput over the types, anew whenever one changes: 0.2 for fire and
        // 0.1 for medical show as 0.3. Nothing is written until each type has given a value.
        Show(pool.WeighedThroughputProviders.Values.Select(static v => (IObservable<double>)v).CombineLatest().Select(static v => v.Sum()),
            DebugValueFormatType.IncidentsPerSec, View.AssignedPercentage.Input1);
        Show(flow.LobbyIncidentsPerSecondProvider.IncidentsPerSecond, DebugValueFormatType.IncidentsPerSec, View.AssignedPercentage.Input2);
        SetupForIncidentType(View.FireIncidentsGroup, flow, IncidentType.Fire);
        SetupForIncidentType(View.ParamedicIncidentsGroup, flow, IncidentType.Medical);
    }

    /// <summary>
    /// Follows one incident type from garage to income. A throughput output is also passed as the
    /// first input of the next step, so the chain can be traced downwards.
    /// </summary>
    private void SetupForIncidentType(DebugStatsIncidentGroup group, IFireStationCashFlowProvider flow, IncidentType type)
    {
        var pool = flow.ResolutionThroughputProviderPool;
        var raw = pool.RawThroughputProviders[type];
        var garage = raw.GarageThroughputProvider.IncidentsPerSecondExcludingStaffEfficiency;
        var efficiency = flow.StaffEfficiencyProvider.ResolutionEfficiency[type];
        // Worked out here: 0.4 incidents/s at an efficiency of 0.5 give 0.2.
        var staffed = garage.CombineLatest(efficiency).Select(static p => p.Item1 * p.Item2);
        // A plain number read once per selection, unlike the streams around it, so it stands still
        // until a station is selected anew.
        var spawned = flow.SpawnedIncidentsPerSecondCalculator.GetTotalIncidentsPerSecond(type);
        var final = pool.FinalThroughput[type];

        Show(garage, DebugValueFormatType.IncidentsPerSec, group.GarageEfficiency.Input1);
        Show(efficiency, DebugValueFormatType.Percent, group.GarageEfficiency.Input2);
        Show(staffed, DebugValueFormatType.IncidentsPerSec, group.GarageEfficiency.Output, group.RawThroughput.Input1);
        Show(raw.ThroughputSources[ThroughputSourceType.Equipment].IncidentsPerSecond, DebugValueFormatType.IncidentsPerSec, group.RawThroughput.Input2);
        Show(raw.ProcessedIncidentsPerSecond, DebugValueFormatType.IncidentsPerSec, group.RawThroughput.Output, group.WeighedThroughput.Input1);
        Show(pool.WeighedThroughputProviders[type], DebugValueFormatType.IncidentsPerSec, group.WeighedThroughput.Output, group.FinalThroughput.Input1);
        Show(final, DebugValueFormatType.IncidentsPerSec, group.FinalThroughput.Output, group.ResolutionThroughput.Input1);
        Show(Observable.Return(spawned), DebugValueFormatType.IncidentsPerSec, group.ResolutionThroughput.Input2);
        // The lower of capacity and arrivals: a final throughput of 0.5 against 0.3 spawned shows
        // 0.3, and 0.2 against 0.3 shows 0.2.
        Show(final.Select(f => Math.Min(f, spawned)), DebugValueFormatType.IncidentsPerSec, group.ResolutionThroughput.Output, group.PassiveIncome.Input1);
        Show(flow.ResolutionIncomeProvider.CashPerIncident[type], DebugValueFormatType.Cash, group.PassiveIncome.Input2);
        Show(flow.IncidentsPassiveIncomeProvider.PassiveIncomePerSecond[type], DebugValueFormatType.CashPerSec, group.PassiveIncome.Output);
    }

    /// <summary>
    /// The text is made once per value and given to all the views passed, so an output and the
    /// input it feeds read alike.
    /// </summary>
    private void Show(IObservable<double> source, DebugValueFormatType format, params DebugStatItemView[] figures) =>
        source.Subscribe(value =>
        {
            var text = FormatValue(value, format);
            foreach (var figure in figures)
                figure.Value = text;
        }).AddTo(_tabLifecycle);

    /// <summary>The text of one figure.</summary>
    public string FormatValue(double value, DebugValueFormatType formatType) => formatType switch
    {
        DebugValueFormatType.Percent => NumberFormatter.FormatPercentage(value),
        DebugValueFormatType.IncidentsPerSec => NumberFormatter.MinifyFormat(value) + " incidents/s",
        DebugValueFormatType.StaffPerSec => NumberFormatter.MinifyFormat(value) + " staff/s",
        DebugValueFormatType.Cash => cityVisuals.GetCurrentCashInlineSprite() + NumberFormatter.MinifyFormat(value),
        DebugValueFormatType.CashPerSec => cityVisuals.GetCurrentCashInlineSprite() + NumberFormatter.MinifyFormat(value) + "/s",
        _ => throw new ArgumentOutOfRangeException(nameof(formatType), formatType, "No such format"),
    };
}
