using System.Reactive;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Operations.BehaviourTree.TreeNodes;
using Pyrelane.Game.Operations.Queuing;

namespace Pyrelane.Game.Operations.ActorBehaviour.Nodes.Queues;

/// <summary>
/// Stands in the line, stepping forward as holders ahead are released, until the member's own ticket is released.
/// Fails at once for a member without a ticket still in its line.
/// </summary>
public sealed class WaitInQueueNode : IBehaviourTreeNode
{
    private readonly StaffActor _actor;
    private readonly FireStationQueueIdentifier _queueIdentifier;
    private readonly IQueueViewPool _queueViews;
    // Made once: a member waits in lines all day, and a handler or subscription made per wait was garbage per wait.
    private readonly KeptListener<int> _following;
    private readonly KeptListener<Unit> _dequeue;
    private ICharacterQueueView? _view;
    private Action<NodeStatus>? _waiting;

    public WaitInQueueNode(StaffActor actor, FireStationQueueIdentifier queueIdentifier, IQueueViewPool queueViews)
    {
        _actor = actor;
        _queueIdentifier = queueIdentifier;
        _queueViews = queueViews;
        _following = new KeptListener<int>(SafeSubscribeExtensions.Listener<int>(index => QueuePlaces.Send(_actor, _view!, index)));
        _dequeue = new KeptListener<Unit>(SafeSubscribeExtensions.Listener(() =>
        {
            if (End() is not { } done)
                return;
            _actor.StateModifier.SetWaitingInQueue(false);
            done(NodeStatus.Success);
        }));
    }

    public void Execute(Action<NodeStatus> onNodeCompleted)
    {
        End();
        _view = _queueViews.GetQueueView(_actor.StateProvider.FireStationId, _queueIdentifier);
        if (!_actor.StateProvider.QueueTicket.Matches(static t => t.State != QueueTicketState.Consumed))
        {
            onNodeCompleted(NodeStatus.Failure);
            return;
        }

        var ticket = _actor.StateProvider.QueueTicket.ValueOr(default(IQueueTicket)!);
        _actor.StateModifier.SetWaitingInQueue(true);
        _waiting = onNodeCompleted;
        // The current place is told inside, and it may end the wait there; the wait's end stops both listeners.
        _following.Listen(ticket.QueueIndex);
        if (_waiting is not null)
            _dequeue.Listen(ticket.OnDequeue);
    }

    public void Stop()
    {
        if (End() is null)
            return;
        _actor.StateModifier.SetWaitingInQueue(false);
    }

    /// <summary>Ends the wait and drops what it heard; the wait's callback, or null when none was running.</summary>
    private Action<NodeStatus>? End()
    {
        var waiting = _waiting;
        _waiting = null;
        _following.Stop();
        _dequeue.Stop();
        return waiting;
    }

    /// <summary>Makes the node for one member and line.</summary>
    public sealed class Factory(IScope scope) : Factory<StaffActor, FireStationQueueIdentifier, WaitInQueueNode>(scope);
}
