/*
 * Shows developers how a station's throughput and income come about, step by step. The model holds
 * the chosen station id, the tabs change it, and the controller reacts by looking up the station
 * and subscribing the view's figures to its cash-flow streams. Those subscriptions share a
 * lifecycle that is reset before each refill, so one station at a time writes to the panel. The
 * tabs and the watch on the selection live as long as the panel's own disposer. The installer
 * binds all this in debug builds alone.
 */
using System.Reactive.Linq;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Foundation.BuildInfo;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Cities.Settings;
using Pyrelane.Game.Economy.CashFlow;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.Operations;
using Pyrelane.Game.Shell.Panels;
using Pyrelane.Game.Shell.Text;
using Pyrelane.Game.Shell.Views.Pools;

namespace Pyrelane.Game.Economy.Statistics.Debug;

/// <summary>The station whose cash-flow figures the developers' panel lays open.</summary>
public interface IDebugStatsPanelModel
{
    /// <summary>
    /// Drives both the highlighted tab and the station whose figures are shown.
    /// </summary>
    IReadOnlyReactiveProperty<int> SelectedFireStationId { get; }

    void SwitchToFireStation(int fireStationId);
}

/// <summary>Starts on the city's first station.</summary>
public sealed class DebugStatsPanelModel(IFireStationModels stations, IDisposer disposer) : IDebugStatsPanelModel
{
    /// <summary>
    /// A city without stations starts with id 0 instead of failing here.
    /// </summary>
    private readonly ReactiveProperty<int> _selectedFireStationId =
        new ReactiveProperty<int>(stations.FireStations.FirstOrDefault()?.FireStationId ?? 0).AddTo(disposer);

    public IReadOnlyReactiveProperty<int> SelectedFireStationId => _selectedFireStationId;

    /// <summary>
    /// The id is not checked here; the controller looks it up and subscribes to nothing when no
    /// station has it.
    /// </summary>
    public void SwitchToFireStation(int fireStationId) => _selectedFireStationId.Value = fireStationId;
}

/// <summary>One figure: what it is, its value now and how it comes about.</summary>
public sealed class DebugStatItemView : Element
{
    private readonly Label _valueText;

    public DebugStatItemView(string name, string description)
    {
        Name = name;
        Layout = StackLayout.Row(Sizes.Gap);
        Fit = Fit.Height;
        NameText = Kit.Text(name, TextLooks.Muted with { Color = Art.Palette.Colors.Ink });
        // The dash stays until the controller's first value for this figure arrives.
        _valueText = Kit.Text("-", TextLooks.Figure with { Wrap = false });
        DescriptionText = Kit.Caption(description);
        DescriptionText.Style = DescriptionText.Style with { Align = Engine.Text.TextAlign.Left };
        var words = Kit.Column(NameText, DescriptionText).Grow();
        words.Layout = StackLayout.Column(0);
        Add(words, _valueText);
    }

    public Label NameText { get; }

    public Label DescriptionText { get; }

    public string Value
    {
        // Expects finished text, unit included; the controller formats the number before setting
        // it.
        set => _valueText.Text = value;
    }

    public string ValueText => _valueText.Text;
}

/// <summary>A block of two inputs and the output they give, one line each.</summary>
public sealed class DebugStatsGroupView : Box
{
    /// <summary>
    /// Every row starts with a dash, and the controller later fills the three of them separately,
    /// as inputs and output may come from different streams.
    /// </summary>
    public DebugStatsGroupView(string title, (string Name, string Description) input1, (string Name, string Description) input2, (string Name, string Description) output)
    {
        Name = title;
        Color = Art.Palette.Colors.Card;
        CornerRadius = Sizes.CardRadius;
        Padding = Insets.All(Sizes.SmallGap);
        Layout = StackLayout.Column(4);
        Fit = Fit.Height;
        Input1 = new DebugStatItemView(input1.Name, input1.Description);
        Input2 = new DebugStatItemView(input2.Name, input2.Description);
        Output = new DebugStatItemView(output.Name, output.Description);
        Add(Kit.Text(title, TextLooks.Heading), Input1, Input2, Output);
    }

    public DebugStatItemView Input1 { get; }

    public DebugStatItemView Input2 { get; }

    public DebugStatItemView Output { get; }
}

/// <summary>The six rows of one call type, from its garage's staffing to its passive income.</summary>
public sealed record DebugStatsIncidentGroup(
    DebugStatsGroupView GarageEfficiency,
    DebugStatsGroupView RawThroughput,
    DebugStatsGroupView WeighedThroughput,
    DebugStatsGroupView FinalThroughput,
    DebugStatsGroupView ResolutionThroughput,
    DebugStatsGroupView PassiveIncome)
{
    /// <summary>
    /// Neighbouring blocks repeat a label on purpose: "raw / s" is the output of the second block
    /// and the first input of the third. SetupForIncidentType writes one stream to both places, so
    /// a change to the order or wording here needs the same change there.
    /// </summary>
    public static DebugStatsIncidentGroup Make(string type) => new(
        new($"{type}: garage", ("trucks / s", "without staff"), ("staffing", "crew / seats"), ("garage / s", "with staff")),
        new($"{type}: raw", ("garage / s", "with staff"), ("lockers / s", "equipping"), ("raw / s", "lesser of both")),
        new($"{type}: weighed", ("raw / s", "garage and lockers"), ("cooldown share", "rest rooms"), ("weighed / s", "after rest")),
        new($"{type}: final", ("weighed / s", "after rest"), ("phone share", "lobby"), ("final / s", "after phones")),
        new($"{type}: resolved", ("final / s", "capacity"), ("spawned / s", "calls coming"), ("resolved / s", "lesser of both")),
        new($"{type}: income", ("resolved / s", "calls"), ("per call", "cash"), ("income / s", "half of all")));

    /// <summary>
    /// The view adds the blocks to its list in this order, so it is also the reading order on
    /// screen.
    /// </summary>
    public IEnumerable<DebugStatsGroupView> Rows => [GarageEfficiency, RawThroughput, WeighedThroughput, FinalThroughput, ResolutionThroughput, PassiveIncome];
}

/// <summary>
/// The developers' view of how one station's cash-flow model reaches its throughput and income: every figure as two
/// inputs and an output, for the station and for each call type, live while it is open. Its words are for developers
/// and not translated.
/// </summary>
public sealed class DebugStatsPanelView : PanelView
{
    /// <summary>
    /// Builds the whole panel with its figures still empty; tabs and values come from the
    /// controller.
    /// </summary>
    public DebugStatsPanelView()
    {
        var cover = Kit.Dimmer();
        TabsGroupParent = Kit.Row();
        TabsGroupParent.Name = "DebugTabs";
        ProcessedPercentage = new("Cooldown share", ("rest / s", "kitchen + bathroom"), ("crews / s", "staff to rest"), ("share", "rest / crews"));
        AssignedPercentage = new("Phone share", ("weighed / s", "all types"), ("phones / s", "lobby"), ("share", "phones / weighed"));
        FireIncidentsGroup = DebugStatsIncidentGroup.Make("Fire");
        ParamedicIncidentsGroup = DebugStatsIncidentGroup.Make("Medical");
        // The two station-wide shares come first, as both call types use them further down; then
        // follow six blocks for fire and six for medical, 14 in all.
        var list = Kit.List([ProcessedPercentage, AssignedPercentage, .. FireIncidentsGroup.Rows, .. ParamedicIncidentsGroup.Rows]);
        list.Height = 1250;
        ViewportMask = list;
        var dialog = Kit.BottomSheet("Cash-flow details", TabsGroupParent, list);
        dialog.Name = "DebugStatsPanel";
        Add(cover, dialog);
        Style = new DefaultPanelView(this, dialog, dialog.CloseButton, cover);
    }

    /// <summary>Clips the rows to the sheet.</summary>
    public ScrollView ViewportMask { get; }

    /// <summary>
    /// Starts empty and receives one tab per station when the controller initializes the view.
    /// </summary>
    public Element TabsGroupParent { get; }

    public DebugStatsIncidentGroup FireIncidentsGroup { get; }

    public DebugStatsIncidentGroup ParamedicIncidentsGroup { get; }

    public DebugStatsGroupView ProcessedPercentage { get; }

    public DebugStatsGroupView AssignedPercentage { get; }
}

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
        /// <summary>
        /// Takes a fraction and multiplies it by 100 for display, so 0.25 is written as 25 with a
        /// percent sign.
        /// </summary>
        Percent = 0,
        IncidentsPerSec = 1,
        StaffPerSec = 2,
        Cash = 3,
        CashPerSec = 4,
    }

    /// <summary>
    /// Owns the figure subscriptions of the station on show. It is separate from the panel's
    /// disposer so that it can be reset on a change of station while tabs and selection stay
    /// subscribed.
    /// </summary>
    private readonly ICustomLifecycle _tabLifecycle = CustomLifecycle.Create(dependencies.Disposer);

    /// <summary>The view, made on first use.</summary>
    public DebugStatsPanelView PanelView => View;

    /// <summary>
    /// Makes the tabs, then lets the selection fill the figures. Nothing else calls the fill, so
    /// the first one depends on the selection property delivering its current value on
    /// subscription.
    /// </summary>
    protected override void InitializeView()
    {
        foreach (var station in stations.FireStations)
        {
            // Both handlers below capture this id: the click sends it to the model, and the
            // selection handler compares it with the chosen one.
            var id = station.FireStationId;
            var tab = tabs.Spawn(Disposer);
            View.TabsGroupParent.Add(tab);
            tab.Label.Text = id.ToString(System.Globalization.CultureInfo.InvariantCulture);
            tab.IsAvailable = true;
            tab.Button.OnButtonClicked.Subscribe(_ => model.SwitchToFireStation(id)).AddTo(Disposer);
            // Every tab hears each change, so the old tab clears its mark in the same round in
            // which the new one sets it.
            model.SelectedFireStationId.Subscribe(selected => tab.SetIsSelected(selected == id)).AddTo(Disposer);
        }

        // A tab click reaches the figures through the model and this subscription, never directly,
        // so a switch made elsewhere through the model refreshes the panel too.
        model.SelectedFireStationId.Subscribe(SetupForFireStationId).AddTo(Disposer);
    }

    /// <summary>
    /// Connects the shared blocks first, then each call type's own chain.
    /// </summary>
    private void SetupForFireStationId(int id)
    {
        // Has to come before the new subscriptions: the views are reused, so streams of the
        // previous station would go on overwriting the same figures.
        _tabLifecycle.Reset();
        // With no matching station the method ends after the reset, and the figures keep the text
        // they last had.
        if (stations.FireStations.FirstOrDefault(s => s.FireStationId == id) is not { } station)
            return;
        var flow = station.CashFlowProvider;
        var pool = flow.ResolutionThroughputProviderPool;
        // One stream fills three figures: the output of its own block and the second input of the
        // weighed block for both call types, where the share is applied.
        Show(pool.ProcessedPercentage, DebugValueFormatType.Percent,
            View.ProcessedPercentage.Output, View.FireIncidentsGroup.WeighedThroughput.Input2, View.ParamedicIncidentsGroup.WeighedThroughput.Input2);
        // Goes the same way into the final block of both call types, one step after the cooldown
        // share.
        Show(pool.AssignedPercentage, DebugValueFormatType.Percent,
            View.AssignedPercentage.Output, View.FireIncidentsGroup.FinalThroughput.Input2, View.ParamedicIncidentsGroup.FinalThroughput.Input2);
        Show(flow.CooldownRoomsThroughputProvider.StaffPerSecond, DebugValueFormatType.StaffPerSec, View.ProcessedPercentage.Input1);
        Show(pool.RawThroughputStaffPerSecSum, DebugValueFormatType.StaffPerSec, View.ProcessedPercentage.Input2);
        // Sums the weighed rates of all types in the pool, not just the two shown below.
        // CombineLatest waits until each stream has given a value and then emits on every change:
        // 0.2 and 0.3 give 0.5.
        Show(pool.WeighedThroughputProviders.Values.Select(static v => (IObservable<double>)v).CombineLatest().Select(static v => v.Sum()),
            DebugValueFormatType.IncidentsPerSec, View.AssignedPercentage.Input1);
        Show(flow.LobbyIncidentsPerSecondProvider.IncidentsPerSecond, DebugValueFormatType.IncidentsPerSec, View.AssignedPercentage.Input2);
        SetupForIncidentType(View.FireIncidentsGroup, flow, IncidentType.Fire);
        SetupForIncidentType(View.ParamedicIncidentsGroup, flow, IncidentType.Medical);
    }

    /// <summary>
    /// Follows one call type through its six blocks. Most steps write a stream both as the output
    /// of one block and as the first input of the next, so the chain on screen cannot drift apart.
    /// </summary>
    private void SetupForIncidentType(DebugStatsIncidentGroup group, IFireStationCashFlowProvider flow, IncidentType type)
    {
        var pool = flow.ResolutionThroughputProviderPool;
        var raw = pool.RawThroughputProviders[type];
        // The rate before staffing, which the first block needs as an input of its own; the
        // staffed rate is worked out below.
        var garage = raw.GarageThroughputProvider.IncidentsPerSecondExcludingStaffEfficiency;
        var efficiency = flow.StaffEfficiencyProvider.ResolutionEfficiency[type];
        // Recalculated when either side changes: a garage rate of 0.4 with half the seats filled,
        // 0.5, gives 0.2.
        var staffed = garage.CombineLatest(efficiency).Select(static p => p.Item1 * p.Item2);
        // A plain number read once per setup, unlike the streams around it, so it is wrapped in
        // Observable.Return to pass through Show.
        var spawned = flow.SpawnedIncidentsPerSecondCalculator.GetTotalIncidentsPerSecond(type);
        var final = pool.FinalThroughput[type];

        Show(garage, DebugValueFormatType.IncidentsPerSec, group.GarageEfficiency.Input1);
        Show(efficiency, DebugValueFormatType.Percent, group.GarageEfficiency.Input2);
        Show(staffed, DebugValueFormatType.IncidentsPerSec, group.GarageEfficiency.Output, group.RawThroughput.Input1);
        Show(raw.ThroughputSources[ThroughputSourceType.Equipment].IncidentsPerSecond, DebugValueFormatType.IncidentsPerSec, group.RawThroughput.Input2);
        // The lesser of garage and lockers is not worked out here but read from the pool's
        // provider, so the panel shows the model's own result.
        Show(raw.ProcessedIncidentsPerSecond, DebugValueFormatType.IncidentsPerSec, group.RawThroughput.Output, group.WeighedThroughput.Input1);
        Show(pool.WeighedThroughputProviders[type], DebugValueFormatType.IncidentsPerSec, group.WeighedThroughput.Output, group.FinalThroughput.Input1);
        Show(final, DebugValueFormatType.IncidentsPerSec, group.FinalThroughput.Output, group.ResolutionThroughput.Input1);
        Show(Observable.Return(spawned), DebugValueFormatType.IncidentsPerSec, group.ResolutionThroughput.Input2);
        // Calls resolved are capped by the calls coming in: a capacity of 0.5 against 0.3 spawned
        // shows 0.3, while 0.2 against 0.3 shows 0.2.
        Show(final.Select(f => Math.Min(f, spawned)), DebugValueFormatType.IncidentsPerSec, group.ResolutionThroughput.Output, group.PassiveIncome.Input1);
        Show(flow.ResolutionIncomeProvider.CashPerIncident[type], DebugValueFormatType.Cash, group.PassiveIncome.Input2);
        // Read from the income provider rather than multiplied from the two inputs above it, so it
        // need not equal their plain product.
        Show(flow.IncidentsPassiveIncomeProvider.PassiveIncomePerSecond[type], DebugValueFormatType.CashPerSec, group.PassiveIncome.Output);
    }

    /// <summary>
    /// Every subscription made here belongs to the tab lifecycle and ends with its next reset.
    /// Calls that should outlive a change of station must not go through this method.
    /// </summary>
    private void Show(IObservable<double> source, DebugValueFormatType format, params DebugStatItemView[] figures) =>
        source.Subscribe(value =>
        {
            // Formatted once per value, so all figures fed by the same stream show identical text.
            var text = FormatValue(value, format);
            foreach (var figure in figures)
                figure.Value = text;
        }).AddTo(_tabLifecycle);

    /// <summary>The text of one figure.</summary>
    public string FormatValue(double value, DebugValueFormatType formatType) => formatType switch
    {
        DebugValueFormatType.Percent => NumberFormatter.MinifyFormat(value * 100) + "%",
        DebugValueFormatType.IncidentsPerSec => NumberFormatter.MinifyFormat(value) + " incidents/s",
        DebugValueFormatType.StaffPerSec => NumberFormatter.MinifyFormat(value) + " staff/s",
        DebugValueFormatType.Cash => cityVisuals.GetCurrentCashInlineSprite() + NumberFormatter.MinifyFormat(value),
        DebugValueFormatType.CashPerSec => cityVisuals.GetCurrentCashInlineSprite() + NumberFormatter.MinifyFormat(value) + "/s",
        _ => throw new ArgumentOutOfRangeException(nameof(formatType), formatType, "No such format"),
    };
}

/// <summary>For a developers' city only: the panel that lays a station's cash-flow model open.</summary>
public sealed class DebugFeaturesInstaller(IBuildInfoProvider build) : IInstaller
{
    /// <summary>
    /// Outside a debug build nothing is bound, neither model nor controller.
    /// </summary>
    public void InstallBindings(IScopeBuilder scope)
    {
        if (!build.IsDebugBuild)
            return;
        // Bound by interface because the controller asks for IDebugStatsPanelModel, not for the
        // class.
        scope.Bind<DebugStatsPanelModel>().AsInterfaces();
        scope.Bind<DebugStatsPanelController>().AsSelf().NonLazy();
    }
}
