using System.Numerics;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Game.Operations.Vehicles;

namespace Pyrelane.Game.Operations.Driving;

/// <summary>The kinds of step of a vehicle's trip.</summary>
public enum DrivingStep
{
    GoTo = 0,
    Wait = 1,
    WaterStation = 2,
}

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

/// <summary>Whether a vehicle is on a path.</summary>
public enum DrivingVehicleState
{
    Idle = 0,
    Driving = 1,
}

/// <summary>One path handed to a vehicle, made fresh for every drive.</summary>
public sealed class DrivingPathDto
{
    public int PathEase { get; init; } = 1;

    /// <summary>0 straight segments, 1 a curve through the points, 2 a cubic curve.</summary>
    public int PathType { get; init; }

    public List<Vector3> Waypoints { get; set; } = [];

    public bool TeleportToFirstPoint { get; init; }

    /// <summary>The straight-line length between consecutive points, whatever the shape.</summary>
    public float PathLength
    {
        get
        {
            var length = 0f;
            for (var i = 1; i < Waypoints.Count; i++)
                length += Vector3.Distance(Waypoints[i - 1], Waypoints[i]);
            return length;
        }
    }
}

/// <summary>A vehicle as it drives: its queue of paths, where it parks and where it last came to rest.</summary>
public interface IDrivingVehicleModel
{
    IReadOnlyReactiveQueue<DrivingPathDto> PathsQueue { get; }

    IReactiveProperty<DrivingVehicleState> VehicleState { get; }

    IReadOnlyReactiveProperty<Vector3> ParkingPosition { get; }

    IReactiveProperty<Vector3> VehiclePosition { get; }

    IReactiveProperty<float> VehicleSpeed { get; }

    void AddPath(DrivingPathDto path);

    IOptional<DrivingPathDto> TakeNextPath();
}

/// <summary>Makes the driving side of a vehicle.</summary>
public sealed partial class DrivingVehicleModel
{
    /// <summary>Makes the driving model of one vehicle.</summary>
    public interface IFactory
    {
        IDrivingVehicleModel Create(IEmergencyVehicleModel emergencyVehicleModel);
    }
}
