using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Operations.BehaviourTree.TreeNodes;
using Pyrelane.Game.Operations.Queuing;

namespace Pyrelane.Game.Operations.ActorBehaviour.Nodes.Queues;

/// <summary>
/// Takes a ticket of a line and walks to its place, following the place as holders ahead come and go; on arrival the
/// ticket becomes occupied. Fails when the place cannot be reached; the ticket then stays with the member, whose
/// owner gives it up.
/// </summary>
public sealed class EnterQueueNode(
    StaffActor actor, FireStationQueueIdentifier queueIdentifier, IQueueModelPoolProvider queues, IQueueViewPool queueViews)
    : IBehaviourTreeNode
{
    private readonly NodeRun _runs = new();

    public void Execute(Action<NodeStatus> onNodeCompleted)
    {
        var run = _runs.Begin();
        var stationId = actor.StateProvider.FireStationId;
        var view = queueViews.GetQueueView(stationId, queueIdentifier);
        // A member holds one place at a time: one kept from a run that was cut short is given up first.
        actor.StateProvider.QueueTicket.IfPresent(static earlier => earlier.Leave());
        var ticket = queues.GetQueueModelPool(stationId).GetQueueModel(queueIdentifier).GetQueueTicket();
        actor.StateModifier.SetQueueTicket(ticket);
        run.Add(actor.StateProvider.OnDestinationReached.Subscribe(() =>
        {
            // The place is fixed before the ticket moves ahead of the booked ones; the waiting node follows it from here.
            if (!run.End())
                return;
            ticket.SetOccupied();
            onNodeCompleted(NodeStatus.Success);
        }));
        run.Add(actor.StateProvider.OnDestinationUnreachable.Subscribe(() => run.Complete(onNodeCompleted, NodeStatus.Failure)));
        run.Add(ticket.QueueIndex.Subscribe(index => QueuePlaces.Send(actor, view, index)));
    }

    public void Stop() => _runs.End();

    /// <summary>Makes the node for one member and line.</summary>
    public sealed class Factory(IScope scope) : Factory<StaffActor, FireStationQueueIdentifier, EnterQueueNode>(scope);
}
