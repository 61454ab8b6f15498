namespace Pyrelane.Game.Operations.Driving;

/// <summary>Whether a vehicle is on a path.</summary>
public enum DrivingVehicleState
{
    Idle = 0,
    Driving = 1,
}
