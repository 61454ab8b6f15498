using Pyrelane.Game.Operations.BehaviourTree.TreeNodes;
using Pyrelane.Game.Operations.Vehicles;

namespace Pyrelane.Game.Operations.ActorBehaviour.Nodes.Vehicles;

/// <summary>Joins the crew of the vehicle the station's dispatch names for the member's incident type.</summary>
public sealed class RequestEmergencyVehicleAssignmentNode(EmergencyStaffActor actor, IncidentType incidentType, ICityFireStations city)
    : IBehaviourTreeNode
{
    public void Execute(Action<NodeStatus> onNodeCompleted)
    {
        var dispatch = city.GetFireStation(actor.Model.FireStationId).IncidentDispatchModelPool.GetModel(incidentType);
        IEmergencyVehicleModel vehicle;
        try
        {
            vehicle = dispatch.GetVehicleToDispatchWith();
        }
        catch (InvalidOperationException)
        {
            // No vehicle or no call to board for: the member's call was cancelled while it queued.
            onNodeCompleted(NodeStatus.Failure);
            return;
        }

        actor.Model.AssignVehicle(vehicle);
        onNodeCompleted(NodeStatus.Success);
    }

    public void Stop()
    {
    }
}
