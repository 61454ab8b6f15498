using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Game.FireStation.Panels.Expand;
using Pyrelane.Game.FireStation.Panels.Upgrade;
using Pyrelane.Game.Shell.Panels;

namespace Pyrelane.Game.FireStation.Panels;

/// <summary>
/// The panel through which the player works on one room: a sheet along the bottom with the room's name, the tab of
/// its items (the chosen item's card, the row of items, the staff) its expansion or its captain, and the tab buttons.
/// </summary>
public sealed class AreaInfoPanelView : PanelView
{
    public AreaInfoPanelView()
    {
        // The city stays in view above the sheet, where the camera frames the room; a tap there closes the panel.
        var cover = new ReactiveButton { Name = "Outside", Anchors = Anchors.Stretch };
        TabButtons =
        [
            new AreaInfoPanelTabButtonView(AreaInfoPanelTabType.Upgrade, "AreaPanel.Tab.Upgrade"),
            new AreaInfoPanelTabButtonView(AreaInfoPanelTabType.Expand, "AreaPanel.Tab.Expand"),
            new AreaInfoPanelTabButtonView(AreaInfoPanelTabType.Captain, "AreaPanel.Tab.Captain"),
        ];
        foreach (var tab in TabButtons)
            Term(tab.TabButton.Label!, tab.Term);
        Sheet = Kit.BottomSheet(string.Empty,
                UpgradeTab = new AreaUpgradeTabView(),
                ExpandTab = new AreaExpandTabView(),
                CaptainTab = new Captains.Tab.CaptainAssignmentTabView(),
                TabButtonsParent = Kit.Row([.. TabButtons.Select(t => t.TabButton)]).Named("TabButtons"))
            .Named("AreaInfoPanel");
        Sheet.Beside(UpgradeTab.LevelBar);
        Add(cover, Sheet);
        Style = new SlideFromBottomPanelView(this, Sheet, Sheet.CloseButton, cover);
        SwitchTab(AreaInfoPanelTabType.Upgrade);
    }

    public Panel Sheet { get; }

    public string Title
    {
        set => Sheet.TitleLabel.Text = value;
    }

    public AreaUpgradeTabView UpgradeTab { get; }

    public AreaExpandTabView ExpandTab { get; }

    /// <summary>The captain working in the room and those who could.</summary>
    public Captains.Tab.CaptainAssignmentTabView CaptainTab { get; }

    public IReadOnlyList<AreaInfoPanelTabButtonView> TabButtons { get; }

    public Element TabButtonsParent { get; }

    /// <summary>Where the tutorials point to close the panel.</summary>
    public Element TutorialAnchorClose => Sheet.CloseButton;

    /// <exception cref="InvalidOperationException">The panel has no button for that tab.</exception>
    public Element GetTabButtonTutorialAnchor(AreaInfoPanelTabType tabType) => TabButtons.First(t => t.TabType == tabType).TabButton;

    public void SwitchTab(AreaInfoPanelTabType tab)
    {
        UpgradeTab.Visible = tab == AreaInfoPanelTabType.Upgrade;
        UpgradeTab.LevelBar.Visible = tab == AreaInfoPanelTabType.Upgrade;
        ExpandTab.Visible = tab == AreaInfoPanelTabType.Expand;
        CaptainTab.Visible = tab == AreaInfoPanelTabType.Captain;
    }

    public void ForceRebuildLayout() => Sheet.InvalidateLayout();

    /// <summary>
    /// How far down from the canvas's top the cards that slide in over the open panel reach (a task's progress), in
    /// canvas units: the camera frames the room below them.
    /// </summary>
    public float TopOverlayHeight { get; set; }

    /// <summary>
    /// The share of the screen whose middle the camera puts what the tab is about in: twice the middle of the band
    /// between the cards over the top and the sheet, so the room stands clear of both.
    /// </summary>
    public float CalculateFocusAreaToCanvasPercentage()
    {
        var height = Root?.CanvasSize.Y is > 0 and var h ? h : InterfaceRoot.ReferenceHeight;
        var sheet = Sheet.ActualSize.Y > 0 ? Sheet.ActualSize.Y : height / 2;
        var top = Math.Clamp(TopOverlayHeight, 0, height - sheet);
        return Math.Clamp((height - sheet + top) / height, 0, 1);
    }
}
