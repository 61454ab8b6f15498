using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Operations.BehaviourTree.TreeNodes;
using Pyrelane.Game.Operations.Queuing;

namespace Pyrelane.Game.Operations.ActorBehaviour.Nodes.Places;

/// <summary>
/// Uses the member's reserved point for the point's current duration, seated where the point says so. Fails at once
/// without a reserved point; a duration of 0 or less succeeds at once.
/// </summary>
public sealed class WaitInteractionNode(StaffActor actor) : IBehaviourTreeNode
{
    private readonly TimerWait _wait = new(actor.StateProvider.TimerProgress, () => actor.StateModifier.SetSeated(false));

    public void Execute(Action<NodeStatus> onNodeCompleted)
    {
        _wait.Cancel();
        if (!actor.StateProvider.CurrentInteractionPoint.IsPresent)
        {
            onNodeCompleted(NodeStatus.Failure);
            return;
        }

        var point = actor.StateProvider.CurrentInteractionPoint.ValueOr(default(IInteractionPointModel)!);
        _wait.Await(onNodeCompleted);
        actor.StateModifier.SetSeated(point.IsSeatedInteraction);
        actor.StateModifier.InteractionTimer.StartFromNow(point.InteractDurationSeconds.Value);
    }

    /// <summary>Cuts a running interaction short; a node that is not interacting leaves the member's timer alone.</summary>
    public void Stop()
    {
        if (!_wait.Cancel())
            return;
        actor.StateModifier.InteractionTimer.Cancel();
        actor.StateModifier.SetSeated(false);
    }

    /// <summary>Makes the node for one member.</summary>
    public sealed class Factory(IScope scope) : Factory<StaffActor, WaitInteractionNode>(scope);
}
