using Pyrelane.Game.Operations.BehaviourTree.TreeNodes;

namespace Pyrelane.Game.Operations.ActorBehaviour.Nodes.Waits;

/// <summary>Never completes: the condition of a loop that only a failing child or its parent ends.</summary>
public sealed class NeverNode : IBehaviourTreeNode
{
    public void Execute(Action<NodeStatus> onNodeCompleted)
    {
    }

    public void Stop()
    {
    }
}
