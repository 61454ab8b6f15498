using Pyrelane.Foundation.Reactive;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Operations.BehaviourTree.TreeNodes;
using Pyrelane.Game.Operations.Queuing;

namespace Pyrelane.Game.Operations.ActorBehaviour.Nodes.Queues;

/// <summary>
/// Takes a ticket of a line and walks to its place, following the place as holders ahead come and go; on arrival the
/// ticket becomes occupied. Fails when the place cannot be reached; the ticket then stays with the member, whose
/// owner gives it up.
/// </summary>
public sealed class EnterQueueNode : IBehaviourTreeNode
{
    private readonly StaffActor _actor;
    private readonly FireStationQueueIdentifier _queueIdentifier;
    private readonly IQueueModelPoolProvider _queues;
    private readonly IQueueViewPool _queueViews;
    private readonly WalkOutcome _walk;
    private readonly KeptListener<int> _following;
    private ICharacterQueueView? _view;
    private IQueueTicket? _ticket;

    public EnterQueueNode(
        StaffActor actor, FireStationQueueIdentifier queueIdentifier, IQueueModelPoolProvider queues, IQueueViewPool queueViews)
    {
        _actor = actor;
        _queueIdentifier = queueIdentifier;
        _queues = queues;
        _queueViews = queueViews;
        // The place is fixed before the ticket moves ahead of the booked ones; the waiting node follows it from here.
        _walk = new(actor.StateProvider, status =>
        {
            StopFollowing();
            if (status == NodeStatus.Success)
                _ticket?.SetOccupied();
        });
        _following = new KeptListener<int>(SafeSubscribeExtensions.Listener<int>(index => QueuePlaces.Send(_actor, _view!, index)));
    }

    public void Execute(Action<NodeStatus> onNodeCompleted)
    {
        _walk.Cancel();
        StopFollowing();
        var stationId = _actor.StateProvider.FireStationId;
        _view = _queueViews.GetQueueView(stationId, _queueIdentifier);
        // A member holds one place at a time: one kept from a run that was cut short is given up first.
        _actor.StateProvider.QueueTicket.IfPresent(static earlier => earlier.Leave());
        var ticket = _ticket = _queues.GetQueueModelPool(stationId).GetQueueModel(_queueIdentifier).GetQueueTicket();
        _actor.StateModifier.SetQueueTicket(ticket);
        _walk.Await(onNodeCompleted);
        _following.Listen(ticket.QueueIndex);
        // The first place may already have ended the walk, as an unreachable place is reported inside the send.
        if (!_walk.IsWaiting)
            _following.Stop();
    }

    public void Stop()
    {
        _walk.Cancel();
        StopFollowing();
    }

    private void StopFollowing() => _following.Stop();

    /// <summary>Makes the node for one member and line.</summary>
    public sealed class Factory(IScope scope) : Factory<StaffActor, FireStationQueueIdentifier, EnterQueueNode>(scope);
}
