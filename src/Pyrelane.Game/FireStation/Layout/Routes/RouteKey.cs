namespace Pyrelane.Game.FireStation.Layout.Routes;

/// <summary>Which path of a step: the numbers are the keys the driving configuration stores.</summary>
public enum RouteKey
{
    None = 0,
    DriveOut = 1,
    Return = 2,
    GoToWaterStation = 100,
    DriveOutWaterStation = 101,
    WaterStationPreQueue = 102,
    WaterStationLane1 = 103,
}
