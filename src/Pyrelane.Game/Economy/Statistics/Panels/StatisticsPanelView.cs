using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Game.Shell.Panels;

namespace Pyrelane.Game.Economy.Statistics.Panels;

/// <summary>The statistics of one station: a tab per station of the city over its rows, which scroll when long.</summary>
public sealed class StatisticsPanelView : PanelView
{
    public StatisticsPanelView()
    {
        var cover = Kit.Dimmer();
        TabButtonParent = Kit.Row();
        TabButtonParent.Name = "StationTabs";
        var list = Kit.List();
        list.Height = 1180;
        ContentParent = list.Content;
        DebugStatsButton = Kit.Button("Statistics.DebugButton", ButtonLook.Plain);
        DebugStatsButton.Visible = false;
        var dialog = Kit.BottomSheet(string.Empty, TabButtonParent, list, DebugStatsButton);
        dialog.Name = "StatisticsPanel";
        Term(dialog.TitleLabel, "Statistics.Title");
        Term(DebugStatsButton.Label!, "Statistics.DebugButton");
        TutorialAnchorCloseButton = dialog.CloseButton;
        Add(cover, dialog);
        Style = new DefaultPanelView(this, dialog, dialog.CloseButton, cover);
    }

    /// <summary>Where the rows of the selected station go, in configured order.</summary>
    public Element ContentParent { get; }

    public Element TabButtonParent { get; }

    /// <summary>Opens the figures behind the station's throughput; shown in developers' builds only.</summary>
    public KitButton DebugStatsButton { get; }

    /// <summary>What a lesson's arrow points at to have the panel closed.</summary>
    public Element TutorialAnchorCloseButton { get; }
}
