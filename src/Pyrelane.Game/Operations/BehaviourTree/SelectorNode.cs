namespace Pyrelane.Game.Operations.BehaviourTree;

/// <summary>Runs its children in order until one succeeds; fails when all failed, or when it has none.</summary>
public sealed class SelectorNode : IStructuralNode
{
    private readonly List<IBehaviourTreeNode> _childNodes = [];
    private int _currentNodeIndex;

    public void AddChild(IBehaviourTreeNode child) => _childNodes.Add(child ?? throw new ArgumentNullException(nameof(child)));

    public void Execute(Action<NodeStatus> onNodeCompleted)
    {
        _currentNodeIndex = -1;
        Sequencing.Next(_childNodes, () => ++_currentNodeIndex, NodeStatus.Failure, NodeStatus.Success, onNodeCompleted);
    }

    public void Stop() => Sequencing.StopAll(_childNodes);
}
