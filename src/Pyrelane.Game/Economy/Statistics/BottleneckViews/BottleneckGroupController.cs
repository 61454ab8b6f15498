using Pyrelane.Engine.Interface;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.Economy.Statistics.Bottlenecks;
using Pyrelane.Game.Economy.Statistics.Panels;
using Pyrelane.Game.FireStation.Config;
using Pyrelane.Game.Operations.Vehicles;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.Progress;
using Pyrelane.Game.Shell.Views.Pools;

namespace Pyrelane.Game.Economy.Statistics.BottleneckViews;

/// <summary>
/// A top-level category with its subtree's rows below it, depth first; the one spacer follows the rows of the last
/// entry of the first level that has rows of its own and is not the last. The current city names the garage's row after
/// its fire vehicle; without it the garage holds fire trucks.
/// </summary>
public sealed class BottleneckGroupController : BottleneckRowController
{
    public BottleneckGroupController(
        Element parent, IBottleneckEntryModel entry, IDisposer disposer, IViewPool<BottleneckGroupView> groups, IViewPool<BottleneckItemView> rows,
        IStatisticsPanelConfig config, ILocalizationService localization, IProgressModel? progress = null)
        : this(Spawn(groups, parent, disposer), entry, disposer, rows, config.BottlenecksPanelConfig,
            progress is null ? EmergencyVehicleType.FireTruck : StandardFireStationConfig.FireVehicleOf(progress.CurrentFullCityId.Value), localization)
    {
    }

    private BottleneckGroupController(
        BottleneckGroupView view, IBottleneckEntryModel entry, IDisposer disposer, IViewPool<BottleneckItemView> rows,
        IBottlenecksPanelConfig config, EmergencyVehicleType fireVehicle, ILocalizationService localization)
        : base(view, entry, config.ThroughputSprite, config, fireVehicle, localization, disposer)
    {
        View = view;
        AddRows(entry.ChildEntries, 0, rows, config, fireVehicle, localization, disposer);
    }

    public BottleneckGroupView View { get; }

    private void AddRows(
        IReadOnlyList<IBottleneckEntryModel> entries, int level, IViewPool<BottleneckItemView> rows, IBottlenecksPanelConfig config,
        EmergencyVehicleType fireVehicle, ILocalizationService localization, IDisposer disposer)
    {
        for (var i = 0; i < entries.Count; i++)
        {
            _ = new BottleneckItemController(View.ContentParent, level, entries[i], disposer, rows, config, fireVehicle, localization);
            AddRows(entries[i].ChildEntries, level + 1, rows, config, fireVehicle, localization, disposer);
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
