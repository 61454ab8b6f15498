using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.Operations.BehaviourTree.TreeNodes;

namespace Pyrelane.Game.Operations.ActorBehaviour.Nodes.Places;

/// <summary>Names the area the next random walk goes to.</summary>
public sealed class RequestAreaNode(IBaseActorBlackboard blackboard, AreaType area) : IBehaviourTreeNode
{
    public void Execute(Action<NodeStatus> onNodeCompleted)
    {
        blackboard.AreaToMove.Store(area);
        onNodeCompleted(NodeStatus.Success);
    }

    public void Stop()
    {
    }

    /// <summary>Makes the node for one blackboard and area.</summary>
    public sealed class Factory(IScope scope) : Factory<IBaseActorBlackboard, AreaType, RequestAreaNode>(scope);
}
