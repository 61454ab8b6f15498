using System.Globalization;

namespace Pyrelane.Game.FireStation.Panels;

/// <summary>The names under which the area panel offers its buttons to the tutorials while it is open.</summary>
public static class AreaPanelAnchors
{
    public const string Close = "_tutorialAnchorAreaPanelClose";

    public const string UpgradeItem = "_tutorialAnchorAreaPanelUpgradeItem";

    public const string Hire = "_tutorialAnchorAreaPanelHire";

    public const string Expand = "_tutorialAnchorAreaPanelExpand";

    public static string Tab(AreaInfoPanelTabType tab) => $"_tutorialAnchorAreaPanelTab{tab}";

    /// <summary>The icon of the item of that id in the row.</summary>
    public static string Item(int itemId) => string.Create(CultureInfo.InvariantCulture, $"_tutorialAnchorAreaPanelItem{itemId}");
}
