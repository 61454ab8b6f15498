using System.Reactive;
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
    // Made once: a member waits in lines all day, and a handler made per wait was garbage per wait.
    private readonly IObserver<int> _follow;
    private readonly IObserver<Unit> _dequeued;
    private ICharacterQueueView? _view;
    private Action<NodeStatus>? _waiting;
    private IDisposable? _following;
    private IDisposable? _dequeue;

    public WaitInQueueNode(StaffActor actor, FireStationQueueIdentifier queueIdentifier, IQueueViewPool queueViews)
    {
        _actor = actor;
        _queueIdentifier = queueIdentifier;
        _queueViews = queueViews;
        _follow = SafeSubscribeExtensions.Listener<int>(index => QueuePlaces.Send(_actor, _view!, index));
        _dequeued = SafeSubscribeExtensions.Listener(() =>
        {
            if (End() is not { } done)
                return;
            _actor.StateModifier.SetWaitingInQueue(false);
            done(NodeStatus.Success);
        });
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
        var following = ticket.QueueIndex.Subscribe(_follow);
        if (_waiting is null)
        {
            following.Dispose();
            return;
        }

        _following = following;
        var dequeue = ticket.OnDequeue.Subscribe(_dequeued);
        if (_waiting is null)
            dequeue.Dispose();
        else
            _dequeue = dequeue;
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
        _following?.Dispose();
        _dequeue?.Dispose();
        (_following, _dequeue) = (null, null);
        return waiting;
    }

    /// <summary>Makes the node for one member and line.</summary>
    public sealed class Factory(IScope scope) : Factory<StaffActor, FireStationQueueIdentifier, WaitInQueueNode>(scope);
}
