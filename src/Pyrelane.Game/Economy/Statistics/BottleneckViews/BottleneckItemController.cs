/*
 * Puts one pooled row into a group's column and keeps it bound to its entry. The public
 * constructor spawns the view; the private one attaches it while passing it to the base, which
 * binds name, value and colours, then sets indent and visibility. The pooled view and the
 * subscription here are both tied to the passed disposer.
 */
using Pyrelane.Engine.Interface;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.Economy.Statistics.Bottlenecks;
using Pyrelane.Game.Operations.Vehicles;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.Shell.Views.Pools;

namespace Pyrelane.Game.Economy.Statistics.BottleneckViews;

/// <summary>One entry below a category, indented by its depth and shown only while its value is above 0.</summary>
public sealed class BottleneckItemController : BottleneckRowController
{
    public BottleneckItemController(
        Element parent, int indentation, IBottleneckEntryModel entry, IDisposer disposer, IViewPool<BottleneckItemView> rows,
        IBottlenecksPanelConfig config, EmergencyVehicleType fireVehicle, ILocalizationService localization)
        : this(rows.Spawn(disposer), parent, indentation, entry, disposer, config, fireVehicle, localization)
    {
    }

    private BottleneckItemController(
        BottleneckItemView view, Element parent, int indentation, IBottleneckEntryModel entry, IDisposer disposer,
        IBottlenecksPanelConfig config, EmergencyVehicleType fireVehicle, ILocalizationService localization)
        : base(Place(view, parent), entry, config.GetEntryThroughputIcon(entry.EntryKey), config, fireVehicle, localization, disposer)
    {
        // Level 0 adds nothing; at the shipped 48 per level, level 1 adds 48 on top of the view's
        // own small gap.
        view.Indentation = config.IndentationPerLevel * indentation;
        // Hides only this row: rows of child entries are siblings in the same column and follow
        // their own values.
        entry.ThroughputValue.Subscribe(v => view.Visible = v > 0).AddTo(disposer);
    }

    private static BottleneckItemView Place(BottleneckItemView view, Element parent)
    {
        parent.Add(view);
        return view;
    }
}
