namespace Pyrelane.Game.FireStation.Layout;

/// <summary>The physics layers the station's trigger boxes use.</summary>
public static class LayoutLayers
{
    /// <summary>The layer of the proximity boxes the city camera's collider enters.</summary>
    public const int FireStation = 9;

    /// <summary>The layer of tappable room, site and item boxes.</summary>
    public const int Interactable = 10;

    /// <summary>The layer of an event town's own clickable buildings.</summary>
    public const int EventBuilding = 12;
}
