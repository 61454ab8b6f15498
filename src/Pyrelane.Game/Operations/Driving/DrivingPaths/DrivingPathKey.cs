namespace Pyrelane.Game.Operations.Driving.DrivingPaths;

/// <summary>The authored paths of a trip; the water-station lanes are consecutive from 103.</summary>
public enum DrivingPathKey
{
    None = 0,
    DriveOut = 1,
    Return = 2,
    GoToWaterStation = 100,
    DriveOutWaterStation = 101,
    WaterStationPreQueue = 102,
    WaterStationDriveThroughQueue1 = 103,
    WaterStationDriveThroughQueue2 = 104,
    WaterStationDriveThroughQueue3 = 105,
    WaterStationDriveThroughQueue4 = 106,
    WaterStationDriveThroughQueue5 = 107,
    WaterStationDriveThroughQueue6 = 108,
    WaterStationDriveThroughQueue7 = 109,
    WaterStationDriveThroughQueue8 = 110,
}
