using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Operations.BehaviourTree.TreeNodes;

namespace Pyrelane.Game.Operations.ActorBehaviour.Nodes.Places;

/// <summary>Frees the member's reserved point: <see cref="NodeStatus.Failure"/> when it held none.</summary>
public sealed class ReleaseInteractionPointNode(StaffActor actor) : IBehaviourTreeNode
{
    public void Execute(Action<NodeStatus> onNodeCompleted)
    {
        if (!actor.StateProvider.CurrentInteractionPoint.IsPresent)
        {
            onNodeCompleted(NodeStatus.Failure);
            return;
        }

        actor.StateModifier.ReleaseInteractionPoint();
        onNodeCompleted(NodeStatus.Success);
    }

    public void Stop()
    {
    }

    /// <summary>Makes the node for one member.</summary>
    public sealed class Factory(IScope scope) : Factory<StaffActor, ReleaseInteractionPointNode>(scope);
}
