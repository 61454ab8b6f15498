using Pyrelane.Game.FireStation;
using Pyrelane.Game.Operations.BehaviourTree.TreeNodes;

namespace Pyrelane.Game.Operations.ActorBehaviour.Nodes.Places;

/// <summary>
/// Reserves the first free point of a room of the member's station and aims at it. Fails when none is free, which the
/// routine's line serving rules out; a failure restarts the member's routine rather than leaving it holding nothing.
/// </summary>
public sealed class RequestAreaInteractionNode(
    EmergencyStaffActor actor, AreaType areaType, ICityFireStations city, IStationStaffScene scene) : IBehaviourTreeNode
{
    public void Execute(Action<NodeStatus> onNodeCompleted)
    {
        var stationId = actor.Model.FireStationId;
        var point = city.GetFireStation(stationId).InteractionPointPool.GetFirstInteractablePoint(areaType);
        onNodeCompleted(InteractionReservation.Reserve(actor, scene, stationId, point));
    }

    public void Stop()
    {
    }
}
