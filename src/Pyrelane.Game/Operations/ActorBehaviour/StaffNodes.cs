using System.Numerics;
using System.Reactive.Linq;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Utilities;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.Operations.BehaviourTree;
using Pyrelane.Game.Operations.Queuing;
using Pyrelane.Game.Operations.Staff;
using Pyrelane.Game.Operations.Vehicles;

namespace Pyrelane.Game.Operations.ActorBehaviour;

/// <summary>A staff member as its routine's nodes act on it: its memory and the member itself.</summary>
public sealed record EmergencyStaffActor(IEmergencyStaffActorBlackboard Blackboard, IEmergencyStaffModel Model)
{
    public StaffActor AsStaffActor() => new(Blackboard, Model, Model);

    public BaseActor AsBase() => new(Blackboard, Model, Model);
}

/// <summary>A node that changes the member at once and succeeds, unless the change itself stopped the node.</summary>
public abstract class SetterNode : IBehaviourTreeNode
{
    private bool _stopped;

    public void Execute(Action<NodeStatus> onNodeCompleted)
    {
        _stopped = false;
        Apply();
        if (!_stopped)
            onNodeCompleted(NodeStatus.Success);
    }

    public void Stop() => _stopped = true;

    protected abstract void Apply();
}

/// <summary>Puts the member in a state.</summary>
public sealed class EnterStateNode(EmergencyStaffActor actor, EmergencyStaffState state) : SetterNode
{
    protected override void Apply() => actor.Model.SetState(state);
}

/// <summary>Shows or hides the member's figure.</summary>
public sealed class SetVisibilityNode(EmergencyStaffActor actor, bool visibility) : SetterNode
{
    protected override void Apply() => actor.Model.SetVisibility(visibility);
}

/// <summary>Sets how fast the member walks: 0 strolls, 1 runs.</summary>
public sealed class SetSpeedPercentageNode(EmergencyStaffActor actor, float speedPercentage) : SetterNode
{
    protected override void Apply() => actor.Model.SetSpeedPercentage(speedPercentage);
}

/// <summary>Puts the member's gear on or takes it off.</summary>
public sealed class SetEquippedNode(EmergencyStaffActor actor, bool isEquipped) : SetterNode
{
    protected override void Apply() => actor.Model.SetEquipped(isEquipped);
}

/// <summary>Runs any change of the member's shown properties, such as its intention.</summary>
public sealed class UpdatePropertyNode(EmergencyStaffActor actor, Action<IEmergencyStaffModel> setterAction) : SetterNode
{
    protected override void Apply() => setterAction(actor.Model);
}

/// <summary>Moves the member on to an activity of its routine, which the crew counts follow.</summary>
public sealed class SetActivityNode(IEmergencyStaffModel model, EmergencyStaffActivity activity) : IBehaviourTreeNode
{
    public void Execute(Action<NodeStatus> onNodeCompleted)
    {
        model.SetActivity(activity);
        onNodeCompleted(NodeStatus.Success);
    }

    public void Stop()
    {
    }
}

/// <summary>
/// The resume check of a routine's blocks: after a reset it fails for every block until the one of the member's current
/// activity, which ends the search; from then on every block passes.
/// </summary>
public sealed class AssertStaffInActivityNode(EmergencyStaffActor actor, EmergencyStaffActivity leadingActivity) : IBehaviourTreeNode
{
    public void Execute(Action<NodeStatus> onNodeCompleted)
    {
        if (actor.Blackboard.SearchingInitialQueue.View() && actor.Model.CurrentActivity != leadingActivity)
        {
            onNodeCompleted(NodeStatus.Failure);
            return;
        }

        actor.Blackboard.SearchingInitialQueue.Store(false);
        onNodeCompleted(NodeStatus.Success);
    }

    public void Stop()
    {
    }
}

/// <summary>Asks which room the member cools down in this time.</summary>
public sealed class RequestCooldownAreaNode(EmergencyStaffActor actor) : IBehaviourTreeNode
{
    public void Execute(Action<NodeStatus> onNodeCompleted)
    {
        actor.Blackboard.CooldownArea.Store(actor.Model.GetNextCooldownArea());
        onNodeCompleted(NodeStatus.Success);
    }

    public void Stop()
    {
    }
}

/// <summary>Passes when the member cools down in <c>areaType</c> this time.</summary>
public sealed class AssertCooldownAreaNode(EmergencyStaffActor actor, AreaType areaType) : IBehaviourTreeNode
{
    public void Execute(Action<NodeStatus> onNodeCompleted) =>
        onNodeCompleted(actor.Blackboard.CooldownArea.View() == areaType ? NodeStatus.Success : NodeStatus.Failure);

    public void Stop()
    {
    }
}

/// <summary>Waits until the member leaves a state; a member already elsewhere passes at once.</summary>
public sealed class OnExitStateNode(EmergencyStaffActor actor, EmergencyStaffState currentState) : IBehaviourTreeNode
{
    private readonly NodeRun _runs = new();

    public void Execute(Action<NodeStatus> onNodeCompleted)
    {
        var run = _runs.Begin();
        run.Add(actor.Model.State.Where(s => s != currentState).Subscribe(_ => run.Complete(onNodeCompleted, NodeStatus.Success)));
    }

    public void Stop() => _runs.End();
}

/// <summary>Picks a random point of the room named on the blackboard, in the member's station, as the next target.</summary>
public sealed class RequestRandomAreaPositionNode(EmergencyStaffActor actor, IStationStaffScene scene, IRandomProvider random)
    : IBehaviourTreeNode
{
    public void Execute(Action<NodeStatus> onNodeCompleted)
    {
        var bounds = scene.GetAreaBounds(actor.Blackboard.CurrentFireStationId.View(), actor.Blackboard.AreaToMove.Consume());
        actor.Blackboard.CurrentTarget.Store(bounds.GetRandomPoint(random));
        actor.Blackboard.CurrentTargetRotation.Store(Optional.Empty<Quaternion>());
        onNodeCompleted(NodeStatus.Success);
    }

    public void Stop()
    {
    }
}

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

/// <summary>Reserves the first free seat of the member's vehicle and aims at it; fails without a vehicle or a free seat.</summary>
public sealed class RequestAssignedEmergencyVehicleInteractionNode(
    EmergencyStaffActor actor, ICityFireStations city, IStationStaffScene scene) : IBehaviourTreeNode
{
    public void Execute(Action<NodeStatus> onNodeCompleted)
    {
        var stationId = actor.Model.FireStationId;
        var seat = actor.Model.AssignedEmergencyVehicle.Match(
            vehicle => city.GetFireStation(stationId).InteractionPointPool
                .GetInteractionPointsForItem(vehicle.GarageItem.AreaId.AreaType, vehicle.GarageItem.ItemId)
                .FirstOrDefault(static p => p.IsInteractable.Value) is { } point
                ? Optional.Of(point)
                : Optional.Empty<IInteractionPointModel>(),
            Optional.Empty<IInteractionPointModel>);
        onNodeCompleted(InteractionReservation.Reserve(actor, scene, stationId, seat));
    }

    public void Stop()
    {
    }
}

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

/// <summary>Reserves a point for a member and aims the member at where its holder stands.</summary>
internal static class InteractionReservation
{
    public static NodeStatus Reserve(
        EmergencyStaffActor actor, IStationStaffScene scene, int stationId, IOptional<IInteractionPointModel> point)
    {
        if (!point.IsPresent)
            return NodeStatus.Failure;
        var reserved = point.ValueOr(default(IInteractionPointModel)!);
        var pose = scene.GetInteractionPose(stationId, reserved);
        actor.Model.Occupy(reserved);
        actor.Blackboard.CurrentTarget.Store(pose.Position);
        actor.Blackboard.CurrentTargetRotation.Store(Optional.Of(pose.Rotation));
        return NodeStatus.Success;
    }
}
