/*
 * Assembles the behaviour tree that drives one staff member from idling through a call and back to
 * idling. CreateBehaviourTree pairs the member's blackboard with its model and hands both to a
 * private Routine, whose Build chains the blocks and splices in the subtrees of QueueAndInteract
 * and CooldownRoom. Building moves nobody; the nodes act only once the tree runs. They hand areas
 * and targets to each other through the shared blackboard, so the order of the steps inside a
 * block matters.
 */
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.Operations.ActorBehaviour.Nodes.Places;
using Pyrelane.Game.Operations.ActorBehaviour.Nodes.Properties;
using Pyrelane.Game.Operations.ActorBehaviour.Nodes.Queues;
using Pyrelane.Game.Operations.ActorBehaviour.Nodes.Vehicles;
using Pyrelane.Game.Operations.ActorBehaviour.Nodes.Waits;
using Pyrelane.Game.Operations.BehaviourTree;
using Pyrelane.Game.Operations.BehaviourTree.TreeNodes;
using Pyrelane.Game.Operations.Incidents;
using Pyrelane.Game.Operations.Queuing;
using Pyrelane.Game.Operations.Staff;

namespace Pyrelane.Game.Operations.ActorBehaviour;

/// <summary>Builds the routine of one firefighter or paramedic.</summary>
public interface IEmergencyStaffBehaviourTreeFactory
{
    /// <summary>
    /// The blackboard and the model must belong to the same member, because nodes write a target to
    /// the one and move the other by it.
    /// </summary>
    BehaviourTree.BehaviourTree CreateBehaviourTree(
        IEmergencyStaffActorBlackboard actorBlackboard, IEmergencyStaffModel model, IncidentType incidentType);
}

/// <summary>
/// The one routine every firefighter and paramedic runs, an endless loop of blocks: stroll in the waiting room while
/// idle; when sent to a call, queue to equip, queue in the garage, board the vehicle the dispatch names and vanish
/// into it; when the vehicle is back, reappear, queue to unequip, cool down in the kitchen or the bathroom in turn,
/// and be idle again. After a load the first pass skips every block up to the one of the member's saved activity.
/// </summary>
public sealed class EmergencyStaffBehaviourTreeFactory(IScope scope, IBehaviourTreeBuilderFactory builders, IIncidentsConfig config)
    : IEmergencyStaffBehaviourTreeFactory
{
    /// <summary>How long an idle member stands at each point it strolls to.</summary>
    public static readonly TimeSpan IdleWaitDuration = TimeSpan.FromSeconds(3);

    /// <summary>
    /// Each call builds new nodes, since nodes such as GoToCurrentTargetNode hold the state of a
    /// running walk and cannot be shared between members. The incident type is fixed for the life
    /// of the tree.
    /// </summary>
    public BehaviourTree.BehaviourTree CreateBehaviourTree(
        IEmergencyStaffActorBlackboard actorBlackboard, IEmergencyStaffModel model, IncidentType incidentType) =>
        new(new Routine(scope, builders, config, new EmergencyStaffActor(actorBlackboard, model), incidentType).Build());

    private sealed class Routine(
        IScope scope, IBehaviourTreeBuilderFactory builders, IIncidentsConfig config, EmergencyStaffActor actor, IncidentType type)
    {
        public IBehaviourTreeNode Build()
        {
            // The queues are read once, at build time, and stay fixed in the nodes. The cooldown
            // queue serves the Unequip block; the rest afterwards uses the Kitchen and Bathroom
            // queues that CooldownRoom names itself.
            var equipQueue = config.GetEquipmentQueueIdentifier(type);
            var garageQueue = config.GetGarageQueueIdentifier(type);
            var cooldownQueue = config.GetCooldownQueueIdentifier(type);
            // Steps outside a SequenceIf have no activity check of their own: speed goes back to 1
            // after the idle block's 0, and visibility returns once Deployed is over. In the idle
            // loop the area is stored anew each round, because picking a point consumes it and the
            // walk then consumes the point. The garage block spells out its own steps because its
            // target comes from the assigned vehicle, and it hides the member only after the walk
            // has ended.
            return builders.Create()
                .RepeatUntil(new NeverNode())
                    .SequenceIf(Assert(EmergencyStaffActivity.Idle))
                        .Do(New<SetActivityNode>(actor.Model, EmergencyStaffActivity.Idle))
                        .Do(New<SetSpeedPercentageNode>(actor, 0f))
                        .Do(Intention(AreaType.Waiting))
                        .RepeatUntil(New<OnExitStateNode>(actor, EmergencyStaffState.Idling))
                            .Do(New<RequestAreaNode>((IBaseActorBlackboard)actor.Blackboard, AreaType.Waiting))
                            .Do(New<RequestStaffFireStationIdNode>(actor.AsStaffActor()))
                            .Do(New<RequestRandomAreaPositionNode>(actor))
                            .Do(New<GoToCurrentTargetNode>(actor.AsBase(), 2f))
                            .Do(new WaitNode(IdleWaitDuration, scope.Resolve<Foundation.Time.Countdowns.ICountdownTimerFactory>(),
                                CustomLifecycle.Create(actor.Model)))
                        .End()
                    .End()
                    .Do(New<SetSpeedPercentageNode>(actor, 1f))
                    .SequenceIf(Assert(EmergencyStaffActivity.Equip))
                        .Splice(QueueAndInteract(equipQueue))
                        .Do(New<SetEquippedNode>(actor, true))
                    .End()
                    .SequenceIf(Assert(EmergencyStaffActivity.Garage))
                        .Do(Intention(config.GetGarageAreaType(type)))
                        .Do(New<SetActivityNode>(actor.Model, garageQueue.ToActivity()))
                        .Do(New<EnterQueueNode>(actor.AsStaffActor(), garageQueue))
                        .Do(New<WaitInQueueNode>(actor.AsStaffActor(), garageQueue))
                        .Do(New<RequestEmergencyVehicleAssignmentNode>(actor, type))
                        .Do(New<RequestAssignedEmergencyVehicleInteractionNode>(actor))
                        .Do(New<GoToPostQueueTargetNode>(actor.AsStaffActor(), garageQueue))
                        .Do(New<GoToCurrentTargetNode>(actor.AsBase(), 1f))
                        .Do(New<SetVisibilityNode>(actor, false))
                        .Do(New<EnterStateNode>(actor, EmergencyStaffState.Deployed))
                    .End()
                    .Do(New<OnExitStateNode>(actor, EmergencyStaffState.Deployed))
                    .Do(New<SetSpeedPercentageNode>(actor, 1f))
                    .Do(New<SetVisibilityNode>(actor, true))
                    .SequenceIf(Assert(EmergencyStaffActivity.Unequip))
                        .Splice(QueueAndInteract(cooldownQueue))
                        .Do(New<SetEquippedNode>(actor, false))
                    .End()
                    .SequenceIf(Assert(EmergencyStaffActivity.Cooldown))
                        .Splice(CooldownRoom())
                    .End()
                    .Do(New<EnterStateNode>(actor, EmergencyStaffState.Idling))
                .End()
                .Build();
        }

        /// <summary>
        /// Builds a separate subtree per call for one line and the room it serves. The point is
        /// reserved only after the wait in line, which also stores the target and facing that
        /// GoToCurrentTargetNode consumes. Releasing comes last, because WaitInteractionNode fails
        /// without a reserved point and the point must stay taken while it is used.
        /// </summary>
        private IBehaviourTreeNode QueueAndInteract(FireStationQueueIdentifier queue) =>
            builders.Create()
                .Sequence()
                    .Do(Intention(queue.ToAreaType()))
                    .Do(New<SetActivityNode>(actor.Model, queue.ToActivity()))
                    .Do(New<EnterQueueNode>(actor.AsStaffActor(), queue))
                    .Do(New<WaitInQueueNode>(actor.AsStaffActor(), queue))
                    .Do(New<RequestAreaInteractionNode>(actor, queue.ToAreaType()))
                    .Do(New<GoToPostQueueTargetNode>(actor.AsStaffActor(), queue))
                    .Do(New<GoToCurrentTargetNode>(actor.AsBase(), 1f))
                    .Do(New<WaitInteractionNode>(actor.AsStaffActor()))
                    .Do(New<ReleaseInteractionPointNode>(actor.AsStaffActor()))
                .End()
                .Build();

        /// <summary>
        /// The room is asked for once, before both checks, so they compare the same answer. With
        /// Kitchen stored, the first check passes and the second fails, so the member visits one
        /// room per pass.
        /// </summary>
        private IBehaviourTreeNode CooldownRoom() =>
            builders.Create()
                .Sequence()
                    .Do(New<RequestCooldownAreaNode>(actor))
                    .SequenceIf(New<AssertCooldownAreaNode>(actor, AreaType.Kitchen))
                        .Splice(QueueAndInteract(FireStationQueueIdentifier.Kitchen))
                    .End()
                    .SequenceIf(New<AssertCooldownAreaNode>(actor, AreaType.Bathroom))
                        .Splice(QueueAndInteract(FireStationQueueIdentifier.Bathroom))
                    .End()
                .End()
                .Build();

        private AssertStaffInActivityNode Assert(EmergencyStaffActivity activity) => New<AssertStaffInActivityNode>(actor, activity);

        /// <summary>
        /// The lambda keeps the area and changes the model only when the node runs it. The cast is
        /// needed because an untyped lambda cannot be passed as an object.
        /// </summary>
        private UpdatePropertyNode Intention(AreaType area) =>
            New<UpdatePropertyNode>(actor, (Action<IEmergencyStaffModel>)(model => model.SetIntention(area)));

        /// <summary>
        /// Arguments are matched at run time, so the compiler does not catch a wrong one.
        /// Dependencies left out here, such as the city and scene of RequestAreaInteractionNode,
        /// have to come from the scope.
        /// </summary>
        private T New<T>(params object[] arguments)
            where T : class => scope.Instantiate<T>(arguments);
    }
}
