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
    private readonly NodeRun _runs = new();

    public void Execute(Action<NodeStatus> onNodeCompleted)
    {
        var run = _runs.Begin();
        var view = queueViews.GetQueueView(actor.StateProvider.FireStationId, queueIdentifier);
        if (!view.PostQueueTarget.IsPresent)
        {
            run.Complete(onNodeCompleted, NodeStatus.Success);
            return;
        }

        var target = view.PostQueueTarget.ValueOr(default(Vector3));
        if (actor.StateProvider.QueueTicket.Matches(ticket => QueuePlaces.StandsAt(view, ticket, target)))
        {
            run.Complete(onNodeCompleted, NodeStatus.Success);
            return;
        }

        run.Add(actor.StateProvider.OnDestinationReached.Subscribe(() => run.Complete(onNodeCompleted, NodeStatus.Success)));
        run.Add(actor.StateProvider.OnDestinationUnreachable.Subscribe(() => run.Complete(onNodeCompleted, NodeStatus.Failure)));
        actor.StateModifier.SetDestination(Optional.Of(target), Optional.Empty<float>());
    }

    public void Stop() => _runs.End();

    /// <summary>Makes the node for one member and line.</summary>
    public sealed class Factory(IScope scope) : Factory<StaffActor, FireStationQueueIdentifier, GoToPostQueueTargetNode>(scope);
}
