using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Operations.BehaviourTree.TreeNodes;
using Pyrelane.Game.Operations.Queuing;

namespace Pyrelane.Game.Operations.ActorBehaviour.Nodes.Queues;

/// <summary>
/// Stands in the line, stepping forward as holders ahead are released, until the member's own ticket is released.
/// Fails at once for a member without a ticket still in its line.
/// </summary>
public sealed class WaitInQueueNode(StaffActor actor, FireStationQueueIdentifier queueIdentifier, IQueueViewPool queueViews)
    : IBehaviourTreeNode
{
    private readonly NodeRun _runs = new();

    public void Execute(Action<NodeStatus> onNodeCompleted)
    {
        var run = _runs.Begin();
        var view = queueViews.GetQueueView(actor.StateProvider.FireStationId, queueIdentifier);
        if (!actor.StateProvider.QueueTicket.Matches(static t => t.State != QueueTicketState.Consumed))
        {
            run.Complete(onNodeCompleted, NodeStatus.Failure);
            return;
        }

        var ticket = actor.StateProvider.QueueTicket.ValueOr(default(IQueueTicket)!);
        actor.StateModifier.SetWaitingInQueue(true);
        run.Add(ticket.QueueIndex.Subscribe(index => QueuePlaces.Send(actor, view, index)));
        run.Add(ticket.OnDequeue.Subscribe(() =>
        {
            if (!run.End())
                return;
            actor.StateModifier.SetWaitingInQueue(false);
            onNodeCompleted(NodeStatus.Success);
        }));
    }

    public void Stop()
    {
        if (!_runs.IsRunning)
            return;
        _runs.End();
        actor.StateModifier.SetWaitingInQueue(false);
    }

    /// <summary>Makes the node for one member and line.</summary>
    public sealed class Factory(IScope scope) : Factory<StaffActor, FireStationQueueIdentifier, WaitInQueueNode>(scope);
}
