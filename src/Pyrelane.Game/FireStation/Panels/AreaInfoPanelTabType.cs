namespace Pyrelane.Game.FireStation.Panels;

/// <summary>The tabs of the area panel.</summary>
public enum AreaInfoPanelTabType
{
    Upgrade = 0,
    Expand = 1,
    Captain = 2,
}
