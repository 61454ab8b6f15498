namespace Pyrelane.Game.Operations;

/// <summary>Where an emergency call stands.</summary>
public enum IncidentStateType
{
    CallRinging = 0,
    CallProcessing = 1,
    WaitingForCrew = 2,
    Resolving = 3,
    CrewAssigned = 4,
    VehicleAssigned = 5,
}
