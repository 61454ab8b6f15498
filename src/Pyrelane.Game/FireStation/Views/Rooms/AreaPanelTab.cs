namespace Pyrelane.Game.FireStation.Views.Rooms;

/// <summary>Which tab of the area panel a tap on an area asks for.</summary>
public enum AreaPanelTab
{
    Upgrade = 0,
    Expand = 1,
}
