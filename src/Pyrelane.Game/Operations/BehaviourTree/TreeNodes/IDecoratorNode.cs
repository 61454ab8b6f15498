namespace Pyrelane.Game.Operations.BehaviourTree.TreeNodes;

/// <summary>Marks the nodes that wrap one other node and change how its result is reported.</summary>
public interface IDecoratorNode : IBehaviourTreeNode;
