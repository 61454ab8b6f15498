using System.Numerics;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Operations.BehaviourTree.TreeNodes;
using Pyrelane.Game.Operations.Queuing;

namespace Pyrelane.Game.Operations.ActorBehaviour.Nodes.Queues;

/// <summary>
/// Steps out of the line to the point behind it, where the line has one; fails when that point cannot be reached.
/// A point on the member's own place counts as reached: the same destination again would never report an arrival.
/// </summary>
public sealed class GoToPostQueueTargetNode(
    StaffActor actor, FireStationQueueIdentifier queueIdentifier, IQueueViewPool queueViews)
    : IBehaviourTreeNode
{
    private readonly WalkOutcome _walk = new(actor.StateProvider);

    public void Execute(Action<NodeStatus> onNodeCompleted)
    {
        _walk.Cancel();
        var view = queueViews.GetQueueView(actor.StateProvider.FireStationId, queueIdentifier);
        var destination = view.PostQueueTarget;
        if (!destination.IsPresent)
        {
            onNodeCompleted(NodeStatus.Success);
            return;
        }

        var target = destination.ValueOr(default(Vector3));
        if (actor.StateProvider.QueueTicket.IsPresent
            && QueuePlaces.StandsAt(view, actor.StateProvider.QueueTicket.ValueOr(default(IQueueTicket)!), target))
        {
            onNodeCompleted(NodeStatus.Success);
            return;
        }

        _walk.Await(onNodeCompleted);
        actor.StateModifier.SetDestination(destination, Optional.Empty<float>());
    }

    public void Stop() => _walk.Cancel();

    /// <summary>Makes the node for one member and line.</summary>
    public sealed class Factory(IScope scope) : Factory<StaffActor, FireStationQueueIdentifier, GoToPostQueueTargetNode>(scope);
}
