using System.Globalization;
using System.Reactive.Linq;
using Pyrelane.Art.Icons;
using Pyrelane.Art.Palette;
using Pyrelane.Engine.Interface;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Game.Economy.Boosts;
using Pyrelane.Game.Economy.CashFlow;
using Pyrelane.Game.Economy.Statistics.Bottlenecks;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.Operations;
using Pyrelane.Game.Operations.Incidents;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.Shell.Text;
using Pyrelane.Game.Shell.Views.Pools;

namespace Pyrelane.Game.Economy.Statistics;

/// <summary>How many of a station's open calls stand in the states a row tracks.</summary>
public interface IIncidentsCounterModel
{
    IReadOnlyReactiveProperty<int> IncidentsOnTrackedStatesCount { get; }
}

/// <summary>Counts anew whenever a call comes, goes or changes state: the calls open now, not over a time.</summary>
public sealed class IncidentsCounterModel : IIncidentsCounterModel
{
    public IncidentsCounterModel(IIncidentModelPool incidents, IEnumerable<IncidentStateType> trackedStates, IDisposer disposer)
    {
        var tracked = trackedStates.ToList();
        IncidentsOnTrackedStatesCount = incidents.ObserveAnyIncidentStateChange()
            .Select(_ => incidents.GetAllIncidents().Count(c => tracked.Contains(c.State.Value)))
            .ToReadOnlyReactiveProperty()
            .AddTo(disposer);
    }

    public IReadOnlyReactiveProperty<int> IncidentsOnTrackedStatesCount { get; }
}

/// <summary>Marks the controller of an incident counter row.</summary>
public interface IIncidentsCounterController;

/// <summary>Shows the count of the chosen station's calls in the row's states, with the row's title and icon.</summary>
public sealed class IncidentsCounterController : IIncidentsCounterController
{
    public IncidentsCounterController(
        IncidentsCounterView view, StatisticsConfig row, IDisposer disposer, IStatisticsPanelModel selection, IFireStationModels stations,
        ILocalizationService localization)
    {
        var station = stations.GetFireStation(selection.SelectedFireStationId.Value);
        var counter = new IncidentsCounterModel(station.IncidentModelPool, row.TrackedIncidentStates, disposer);
        view.Icon.Sprite = Icons.Get(row.Icon);
        counter.IncidentsOnTrackedStatesCount.CombineLatest(localization.CurrentLanguageCode).Subscribe(pair =>
        {
            view.Text.Text = row.GetTitle(localization);
            view.Count.Text = pair.Item1.ToString(localization.CurrentCulture);
        }).AddTo(disposer);
    }
}

/// <summary>Marks the controller of an income row.</summary>
public interface IIncomeStatisticsController;

/// <summary>Shows a station's income from calls and items with the boost beside it, its wages and its profit, per minute.</summary>
public sealed class IncomeStatisticsController : IIncomeStatisticsController
{
    public IncomeStatisticsController(
        IncomeStatisticsView view, IFireStationCashFlowProvider station, IDisposer disposer, ITotalBoostModel boosts, ILocalizationService localization)
    {
        string T(string key) => localization.GetTranslation(key) ?? key;
        var wages = station.WagesPerSecondProvider.TotalWagesPerSecond;
        var profit = station.PassiveIncomePerSecondProvider.PassiveIncomePerSecond.CombineLatest(wages).Select(static p => p.Item1 - p.Item2);
        station.IncidentsPassiveIncomeProvider.TotalPassiveIncomePerSecond
            .CombineLatest(station.ItemsPassiveIncomeProvider.ItemsPassiveIncomePerSecond, boosts.BoostFactor, wages)
            .CombineLatest(profit, localization.CurrentLanguageCode)
            .Subscribe(all =>
            {
                var ((gain, items, factor, perSecond), p, _) = all;
                view.GainName.Text = T("Statistics.IncomeFromCalls");
                view.ItemsName.Text = T("Statistics.IncomeFromItems");
                view.WagesName.Text = T("Statistics.Wages");
                view.ProfitName.Text = T("Statistics.Profit");
                view.Gain.Text = FormatIncome(gain, factor);
                view.Items.Text = FormatIncome(items, factor);
                view.Wages.Text = NumberFormatter.MinifyFormat(perSecond * 60);
                view.Profit.Text = ParamLocalization.XPerMinute(NumberFormatter.MinifyFormat(p * 60));
                view.Profit.Style = view.Profit.Style with { Color = p >= 0 ? Colors.Gain : Swatch.Red.Lip };
            }).AddTo(disposer);
    }

    /// <summary>An income per minute, the boost factor beside it unless it is 1; the factor is not multiplied in.</summary>
    public static string FormatIncome(double income, double multiplier) =>
        NumberFormatter.MinifyFormat(income * 60)
        + (Math.Abs(multiplier - 1) <= 1e-15 * Math.Max(1, Math.Abs(multiplier)) ? string.Empty : " x" + NumberFormatter.MinifyFormat(multiplier));
}

/// <summary>The figures of one room's row; an absent figure hides its part of the row.</summary>
public interface IAreaStatisticsModel
{
    /// <summary>Calls per second handled; for the waiting room, its idle staff.</summary>
    IReadOnlyReactiveProperty<double>? Throughput { get; }

    IReadOnlyReactiveProperty<double>? Wages { get; }

    IReadOnlyReactiveProperty<double>? Income { get; }

    IReadOnlyReactiveProperty<float>? AreaProgress { get; }

    IObservable<bool> Visible { get; }
}

/// <summary>The figures as the panel picked them for the room.</summary>
public sealed record AreaStatisticsModel(
    IReadOnlyReactiveProperty<double>? Throughput,
    IReadOnlyReactiveProperty<double>? Wages,
    IReadOnlyReactiveProperty<double>? Income,
    IReadOnlyReactiveProperty<float>? AreaProgress,
    IObservable<bool> Visible) : IAreaStatisticsModel;

/// <summary>Marks the controller of a room's row.</summary>
public interface IAreaStatisticsController;

/// <summary>Shows a room's calls a minute, wages, item income and upgrades, or the calls of one type coming in.</summary>
public sealed class AreaStatisticsController : IAreaStatisticsController
{
    public AreaStatisticsController(
        AreaStatisticsView view, StatisticsConfig row, IAreaStatisticsModel model, IDisposer disposer, ILocalizationService localization)
    {
        view.Icon.Sprite = Icons.Get(row.Icon);
        view.ShowEfficiency = model.Throughput is not null;
        view.ShowStaff = model.Wages is not null;
        view.ShowItems = model.Income is not null;
        view.ShowProgress = model.AreaProgress is not null;
        model.Visible.Subscribe(v => view.Visible = v).AddTo(disposer);
        var none = Observable.Return(0.0);
        (model.Throughput ?? none).CombineLatest(model.Wages ?? none, model.Income ?? none, model.AreaProgress?.Select(static p => (double)p) ?? none)
            .CombineLatest(localization.CurrentLanguageCode)
            .Subscribe(all =>
            {
                var ((calls, wages, income, progress), _) = all;
                view.AreaName.Text = row.Type == StatisticsType.Area
                    ? localization.GetTranslation("Statistics.Area." + row.Area) ?? row.Area.ToString()
                    : row.GetTitle(localization);
                view.Efficiency.Text = $"{NumberFormatter.MinifyFormat(calls * 60)} {localization.GetTranslation("Statistics.IncidentsPerMinute")}";
                view.StaffWages.Text = "- " + NumberFormatter.MinifyFormat(wages * 60);
                view.ItemsIncome.Text = "+ " + NumberFormatter.MinifyFormat(income * 60);
                view.ProgressBar.Progress = (float)progress;
                view.AreaProgressText.Text = progress.ToString("P0", localization.CurrentCulture);
            }).AddTo(disposer);
    }
}

/// <summary>Shows the waiting room's idle staff, item income and upgrades; the waiting room pays no wages.</summary>
public sealed class WaitingRoomStatisticsController
{
    public WaitingRoomStatisticsController(
        WaitingRoomStatisticsView view, IAreaStatisticsModel model, StatisticsConfig row, IDisposer disposer, ILocalizationService localization)
    {
        view.Icon.Sprite = Icons.Get(row.Icon);
        view.StaffGroup.Visible = model.Throughput is not null;
        view.ItemsGroup.Visible = model.Income is not null;
        view.ProgressGroup.Visible = model.AreaProgress is not null;
        model.Visible.Subscribe(v => view.Visible = v).AddTo(disposer);
        var none = Observable.Return(0.0);
        (model.Throughput ?? none).CombineLatest(model.Income ?? none, model.AreaProgress?.Select(static p => (double)p) ?? none)
            .CombineLatest(localization.CurrentLanguageCode)
            .Subscribe(all =>
            {
                var ((idle, income, progress), _) = all;
                view.AreaName.Text = localization.GetTranslation("Statistics.Area.Waiting") ?? "Statistics.Area.Waiting";
                view.StaffCount.Text = idle.ToString("N0", CultureInfo.CurrentCulture);
                view.ItemsIncome.Text = "+ " + NumberFormatter.MinifyFormat(income * 60);
                view.AreaProgressValue.Progress = (float)progress;
                view.AreaProgressText.Text = progress.ToString("P0", localization.CurrentCulture);
            }).AddTo(disposer);
    }
}

/// <summary>What the group of a top-level category and each row below it share: the name, the value and the colours of its class.</summary>
public abstract class BottleneckRowController
{
    private readonly IBottlenecksPanelConfig _config;
    private readonly BottleneckRowView _view;
    private readonly IBottleneckEntryConfig _node;
    private readonly ILocalizationService _localization;

    protected BottleneckRowController(
        BottleneckRowView view, IBottleneckEntryModel entry, IconName throughputIcon, IBottlenecksPanelConfig config,
        ILocalizationService localization, IDisposer disposer)
    {
        _config = config;
        _view = view;
        _localization = localization;
        _node = config.GetEntryConfigByKey(entry.EntryKey);
        view.NameIcon.Sprite = Icons.Get(config.GetEntryIcon(entry.EntryKey));
        view.ThroughputIcon.Sprite = Icons.Get(throughputIcon);
        entry.ThroughputValue.CombineLatest(localization.CurrentLanguageCode).Subscribe(pair =>
        {
            view.NameText.Text = localization.GetTranslation(entry.EntryKey) ?? entry.EntryKey;
            UpdateIncidentsPerMinute(pair.Item1);
        }).AddTo(disposer);
        entry.AreaEfficiencyType.Subscribe(UpdateAreaEfficiencyType).AddTo(disposer);
    }

    /// <summary>Writes the value: per minute as it stands, or a fraction as a whole percentage.</summary>
    public void UpdateIncidentsPerMinute(double value) =>
        _view.ThroughputText.Text = _node.BottleneckEntryValueType switch
        {
            BottleneckEntryValueType.ThroughputPerMinute => ParamLocalization.XPerMinute(NumberFormatter.MinifyFormat(value)),
            BottleneckEntryValueType.PercentThroughput => value.ToString("P0", _localization.CurrentCulture),
            _ => _view.ThroughputText.Text,
        };

    /// <summary>Shows the warning on the bottleneck and gives the row the colours of its class.</summary>
    public void UpdateAreaEfficiencyType(AreaEfficiencyType type)
    {
        _view.ShowWarning = type == AreaEfficiencyType.Bottleneck;
        var colours = _config.GetEntryColorSettings(type);
        _view.BackgroundColor = colours.AreaEfficiencyColor;
        _view.TextColor = colours.TextColor;
        _view.ThroughputBackgroundColor = colours.ThroughputBackgroundColor;
        _view.ThroughputTextColor = colours.ThroughputTextColor;
    }
}

/// <summary>
/// A top-level category with its subtree's rows below it, depth first; the one spacer follows the rows of the last
/// entry of the first level that has rows of its own and is not the last.
/// </summary>
public sealed class BottleneckGroupController : BottleneckRowController
{
    public BottleneckGroupController(
        Element parent, IBottleneckEntryModel entry, IDisposer disposer, IViewPool<BottleneckGroupView> groups, IViewPool<BottleneckItemView> rows,
        IStatisticsPanelConfig config, ILocalizationService localization)
        : this(Spawn(groups, parent, disposer), entry, disposer, rows, config.BottlenecksPanelConfig, localization)
    {
    }

    private BottleneckGroupController(
        BottleneckGroupView view, IBottleneckEntryModel entry, IDisposer disposer, IViewPool<BottleneckItemView> rows,
        IBottlenecksPanelConfig config, ILocalizationService localization)
        : base(view, entry, config.ThroughputSprite, config, localization, disposer)
    {
        View = view;
        AddRows(entry.ChildEntries, 0, rows, config, localization, disposer);
    }

    public BottleneckGroupView View { get; }

    private void AddRows(
        IReadOnlyList<IBottleneckEntryModel> entries, int level, IViewPool<BottleneckItemView> rows, IBottlenecksPanelConfig config,
        ILocalizationService localization, IDisposer disposer)
    {
        for (var i = 0; i < entries.Count; i++)
        {
            _ = new BottleneckItemController(View.ContentParent, level, entries[i], disposer, rows, config, localization);
            AddRows(entries[i].ChildEntries, level + 1, rows, config, localization, disposer);
            if (level == 0 && entries[i].ChildEntries.Count > 0 && i < entries.Count - 1)
            {
                View.ContentParent.Remove(View.ContentSpacer);
                View.ContentParent.Add(View.ContentSpacer);
            }
        }
    }

    private static BottleneckGroupView Spawn(IViewPool<BottleneckGroupView> pool, Element parent, IDisposer disposer)
    {
        var view = pool.Spawn(disposer);
        parent.Add(view);
        return view;
    }
}

/// <summary>One entry below a category, indented by its depth and shown only while its value is above 0.</summary>
public sealed class BottleneckItemController : BottleneckRowController
{
    public BottleneckItemController(
        Element parent, int indentation, IBottleneckEntryModel entry, IDisposer disposer, IViewPool<BottleneckItemView> rows,
        IBottlenecksPanelConfig config, ILocalizationService localization)
        : this(rows.Spawn(disposer), parent, indentation, entry, disposer, config, localization)
    {
    }

    private BottleneckItemController(
        BottleneckItemView view, Element parent, int indentation, IBottleneckEntryModel entry, IDisposer disposer,
        IBottlenecksPanelConfig config, ILocalizationService localization)
        : base(Place(view, parent), entry, config.GetEntryThroughputIcon(entry.EntryKey), config, localization, disposer)
    {
        view.Indentation = config.IndentationPerLevel * indentation;
        entry.ThroughputValue.Subscribe(v => view.Visible = v > 0).AddTo(disposer);
    }

    private static BottleneckItemView Place(BottleneckItemView view, Element parent)
    {
        parent.Add(view);
        return view;
    }
}
