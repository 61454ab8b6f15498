namespace Pyrelane.Game.Operations.BehaviourTree.TreeNodes;

/// <summary>The result a node reports when it completes.</summary>
public enum NodeStatus
{
    Success = 0,
    Failure = 1,
}
