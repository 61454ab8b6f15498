using System.Numerics;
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

    /// <summary>Where on the screen the camera frames what the tab is about, as <see cref="FocusRegion(Vector2, Vector2, float, float)"/> finds it.</summary>
    public Rect FocusRegion()
    {
        // Asked for as the panel is filled: its sheet takes the height its new contents give it first.
        Root?.Layout();
        var canvas = Root?.CanvasSize is { X: > 0, Y: > 0 } size ? size : new Vector2(InterfaceRoot.ReferenceWidth, InterfaceRoot.ReferenceHeight);
        // The sheet's rounded bottom corners sit below the window's edge: what counts is how far up it reaches.
        var sheet = Sheet.ActualSize is { X: > 0, Y: > 0 } laidOut
            ? laidOut with { Y = laidOut.Y - Sizes.PanelRadius }
            : new Vector2(MathF.Min(canvas.X, Sizes.Column), canvas.Y / 2);
        return FocusRegion(canvas, sheet, TopOverlayHeight, Root?.HudTopClearance ?? 0);
    }

    /// <summary>
    /// Where on the screen, in shares of it from the top-left corner, the camera frames what the tab is about, so that
    /// neither the sheet along the bottom (<paramref name="sheet"/> wide and high, centred) nor the cards over the top
    /// (down to <paramref name="topOverlay"/>) cover it. A wide window has room beside the sheet: the side right of the
    /// sheet and left of the HUD's buttons, below the HUD's top strip (<paramref name="hudTop"/>) and above its bottom
    /// row. Elsewhere it is the
    /// band between the cards and the sheet. All lengths in canvas units.
    /// </summary>
    public static Rect FocusRegion(Vector2 canvas, Vector2 sheet, float topOverlay, float hudTop)
    {
        var sheetTop = canvas.Y - Math.Clamp(sheet.Y, 0, canvas.Y);
        if (HasRoomBeside(canvas, sheet))
        {
            // Above the HUD's buttons along the bottom edge too, on whichever side the camera ends up framing.
            var top = Math.Clamp(hudTop, 0, canvas.Y);
            var bottom = MathF.Max(top, canvas.Y - (Sizes.HudButton + Sizes.ButtonHeight + (3 * Sizes.Gap)));
            var left = SideLeft(canvas, sheet);
            return new Rect(left / canvas.X, top / canvas.Y, (SideRight(canvas) - left) / canvas.X, (bottom - top) / canvas.Y);
        }

        var below = Math.Clamp(topOverlay, 0, sheetTop);
        return new Rect(0, below / canvas.Y, 1, (sheetTop - below) / canvas.Y);
    }

    private static bool HasRoomBeside(Vector2 canvas, Vector2 sheet) => SideRight(canvas) - SideLeft(canvas, sheet) >= MinimumSideWidth;

    private static float SideLeft(Vector2 canvas, Vector2 sheet) => (canvas.X + sheet.X) / 2;

    // Left of the HUD's column of buttons down the right edge.
    private static float SideRight(Vector2 canvas) => canvas.X - (Sizes.ScreenMargin + Sizes.HudButton + Sizes.Gap);

    /// <summary>How wide the free side beside the sheet must be, in canvas units, for a room's item to be framed there.</summary>
    public const float MinimumSideWidth = Sizes.PanelSideMinWidth;
}
