using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Game.Shell.Panels;

namespace Pyrelane.Game.Economy.Statistics.Debug;

/// <summary>
/// The developers' view of how one station's cash-flow model reaches its throughput and income: every figure as two
/// inputs and an output, for the station and for each call type, live while it is open. Its words are for developers
/// and not translated.
/// </summary>
public sealed class DebugStatsPanelView : PanelView
{
    public DebugStatsPanelView()
    {
        var cover = Kit.Dimmer();
        TabsGroupParent = Kit.Row();
        TabsGroupParent.Name = "DebugTabs";
        ProcessedPercentage = new("Cooldown share", ("rest / s", "kitchen + bathroom"), ("crews / s", "staff to rest"), ("share", "rest / crews"));
        AssignedPercentage = new("Phone share", ("weighed / s", "all types"), ("phones / s", "lobby"), ("share", "phones / weighed"));
        FireIncidentsGroup = DebugStatsIncidentGroup.Make("Fire");
        ParamedicIncidentsGroup = DebugStatsIncidentGroup.Make("Medical");
        var list = Kit.List([ProcessedPercentage, AssignedPercentage, .. FireIncidentsGroup.Rows, .. ParamedicIncidentsGroup.Rows]);
        list.Height = Sizes.ConsoleStatsHeight;
        ViewportMask = list;
        var dialog = Kit.BottomSheet("Cash-flow details", TabsGroupParent, list);
        dialog.Name = "DebugStatsPanel";
        Add(cover, dialog);
        Style = new DefaultPanelView(this, dialog, dialog.CloseButton, cover);
    }

    /// <summary>Clips the rows to the sheet.</summary>
    public ScrollView ViewportMask { get; }

    public Element TabsGroupParent { get; }

    public DebugStatsIncidentGroup FireIncidentsGroup { get; }

    public DebugStatsIncidentGroup ParamedicIncidentsGroup { get; }

    public DebugStatsGroupView ProcessedPercentage { get; }

    public DebugStatsGroupView AssignedPercentage { get; }
}
