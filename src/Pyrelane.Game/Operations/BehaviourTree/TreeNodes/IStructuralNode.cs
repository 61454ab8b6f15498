namespace Pyrelane.Game.Operations.BehaviourTree.TreeNodes;

/// <summary>A node that runs children, appended in call order.</summary>
public interface IStructuralNode : IBehaviourTreeNode
{
    void AddChild(IBehaviourTreeNode child);
}
