/*
 * Turns an optional free interaction point into a reservation plus a walking target, and reports
 * the result as a node status.
 */
using Pyrelane.Foundation.Optionals;
using Pyrelane.Game.Operations.BehaviourTree.TreeNodes;
using Pyrelane.Game.Operations.Queuing;

namespace Pyrelane.Game.Operations.ActorBehaviour;

/// <summary>Reserves a point for a member and aims the member at where its holder stands.</summary>
internal static class InteractionReservation
{
    public static NodeStatus Reserve(
        EmergencyStaffActor actor, IStationStaffScene scene, int stationId, IOptional<IInteractionPointModel> point)
    {
        if (!point.IsPresent)
            return NodeStatus.Failure;
        var reserved = point.ValueOr(default(IInteractionPointModel)!);
        // The pose is looked up before Occupy, so a point the scene does not place throws while
        // nothing is reserved or stored.
        var pose = scene.GetInteractionPose(stationId, reserved);
        actor.Model.Occupy(reserved);
        actor.Blackboard.CurrentTarget.Store(pose.Position);
        actor.Blackboard.CurrentTargetRotation.Store(Optional.Of(pose.Rotation));
        return NodeStatus.Success;
    }
}
