namespace Pyrelane.Game.Operations.BehaviourTree;

/// <summary>The result a node reports when it completes.</summary>
public enum NodeStatus
{
    Success = 0,
    Failure = 1,
}

/// <summary>
/// One node of a behaviour tree. A run starts with <see cref="Execute"/> and ends when the node calls its callback,
/// once, either inside <see cref="Execute"/> or later from whatever it waits for. A node is reused for later runs but
/// never started while a run is in progress. <see cref="Stop"/> abandons the run so that its callback never comes,
/// and is safe on a node that is not running.
/// </summary>
public interface IBehaviourTreeNode
{
    void Execute(Action<NodeStatus> onNodeCompleted);

    void Stop();
}

/// <summary>A node that runs children, appended in call order.</summary>
public interface IStructuralNode : IBehaviourTreeNode
{
    void AddChild(IBehaviourTreeNode child);
}

/// <summary>Marks the nodes that wrap one other node and change how its result is reported.</summary>
public interface IDecoratorNode : IBehaviourTreeNode;

/// <summary>The per-actor memory of a tree, cleared before every start.</summary>
public interface IActorBlackboard
{
    void Reset();
}

/// <summary>The root of one built tree; a tree belongs to one actor, whose blackboard and state its nodes hold.</summary>
public sealed class BehaviourTree(IBehaviourTreeNode startNode)
{
    public IBehaviourTreeNode StartNode { get; } = startNode ?? throw new ArgumentNullException(nameof(startNode));
}
