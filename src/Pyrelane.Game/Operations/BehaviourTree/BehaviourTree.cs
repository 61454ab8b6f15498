using Pyrelane.Game.Operations.BehaviourTree.TreeNodes;

namespace Pyrelane.Game.Operations.BehaviourTree;

/// <summary>The root of one built tree; a tree belongs to one actor, whose blackboard and state its nodes hold.</summary>
public sealed class BehaviourTree(IBehaviourTreeNode startNode)
{
    public IBehaviourTreeNode StartNode { get; } = startNode ?? throw new ArgumentNullException(nameof(startNode));
}
