/*
 * Commits a crew to a call purely by writing states: each member becomes Deploying, then the call
 * becomes CrewAssigned, which also cancels its expiry countdown.
 */
using Pyrelane.Game.Operations.Staff;

namespace Pyrelane.Game.Operations.Incidents;

/// <summary>Sends a whole crew to a call.</summary>
public interface IIncidentAssignmentHandler
{
    void AssignCrewToIncident(IIncidentModel incident, IReadOnlyList<IEmergencyStaffModel> firefighters);
}

/// <inheritdoc cref="IIncidentAssignmentHandler"/>
public sealed class IncidentAssignmentHandler : IIncidentAssignmentHandler
{
    public void AssignCrewToIncident(IIncidentModel incident, IReadOnlyList<IEmergencyStaffModel> firefighters)
    {
        // Crew size is not checked here; the caller passes exactly one crew.
        foreach (var member in firefighters)
            member.State.Value = EmergencyStaffState.Deploying;
        incident.SetState(IncidentStateType.CrewAssigned);
    }
}
