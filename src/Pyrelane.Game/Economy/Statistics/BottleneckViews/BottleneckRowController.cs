using Pyrelane.Art.Icons;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.Economy.Statistics.Bottlenecks;
using Pyrelane.Game.Operations.Vehicles;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.Shell.Text;

namespace Pyrelane.Game.Economy.Statistics.BottleneckViews;

/// <summary>What the group of a top-level category and each row below it share: the name, the value and the colours of its class.</summary>
public abstract class BottleneckRowController
{
    private readonly IBottlenecksPanelConfig _config;
    private readonly BottleneckRowView _view;
    private readonly IBottleneckEntryConfig _node;
    private readonly ILocalizationService _localization;

    protected BottleneckRowController(
        BottleneckRowView view, IBottleneckEntryModel entry, IconName throughputIcon, IBottlenecksPanelConfig config,
        EmergencyVehicleType fireVehicle, ILocalizationService localization, IDisposer disposer)
    {
        _config = config;
        _view = view;
        _localization = localization;
        _node = config.GetEntryConfigByKey(entry.EntryKey);
        view.NameIcon.Sprite = Icons.Get(config.GetEntryIcon(entry.EntryKey));
        view.ThroughputIcon.Sprite = Icons.Get(throughputIcon);
        var nameKey = config.GetEntryNameKey(entry.EntryKey, fireVehicle);
        entry.ThroughputValue.CombineLatest(localization.CurrentLanguageCode).Subscribe(pair =>
        {
            view.NameText.Text = localization.Translate(nameKey);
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
