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
        var list = Kit.SheetList();
        var dialog = Kit.BottomSheet(string.Empty,
                TabButtonParent = Kit.Row().Named("StationTabs"),
                list,
                DebugStatsButton = Kit.Button("Statistics.DebugButton", ButtonLook.Plain))
            .Named("StatisticsPanel");
        ContentParent = list.Content;
        TutorialAnchorCloseButton = dialog.CloseButton;
        Term(dialog.TitleLabel, "Statistics.Title");
        Term(DebugStatsButton.Label!, "Statistics.DebugButton");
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
