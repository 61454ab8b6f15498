using System.Numerics;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Utilities;
using Pyrelane.Game.Operations.BehaviourTree.TreeNodes;

namespace Pyrelane.Game.Operations.ActorBehaviour.Nodes.Places;

/// <summary>
/// Picks a random point of the room named on the blackboard, in the member's station, as the next target: one clear of
/// where the other idle members stand.
/// </summary>
public sealed class RequestRandomAreaPositionNode(EmergencyStaffActor actor, IStationStaffScene scene, IRandomProvider random, IdleSpots spots)
    : IBehaviourTreeNode
{
    public void Execute(Action<NodeStatus> onNodeCompleted)
    {
        var bounds = scene.GetAreaBounds(actor.Blackboard.CurrentFireStationId.View(), actor.Blackboard.AreaToMove.Consume());
        actor.Blackboard.CurrentTarget.Store(spots.Choose(actor.Model, bounds, random));
        actor.Blackboard.CurrentTargetRotation.Store(Optional.Empty<Quaternion>());
        onNodeCompleted(NodeStatus.Success);
    }

    public void Stop()
    {
    }
}
