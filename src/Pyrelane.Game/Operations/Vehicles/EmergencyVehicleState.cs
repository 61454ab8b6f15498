namespace Pyrelane.Game.Operations.Vehicles;

/// <summary>Where an emergency vehicle stands.</summary>
public enum EmergencyVehicleState
{
    Idle = 0,
    AwaitingCrew = 1,
    Driving = 2,
    Hidden = 3,
}
