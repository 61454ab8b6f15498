namespace Pyrelane.Game.Operations.BehaviourTree;

/// <summary>Runs its children in order until one fails; succeeds when all did, or when it has none.</summary>
public sealed class SequenceNode : IStructuralNode
{
    private readonly List<IBehaviourTreeNode> _childNodes = [];
    private int _currentNodeIndex;

    public void AddChild(IBehaviourTreeNode child) => _childNodes.Add(child ?? throw new ArgumentNullException(nameof(child)));

    public void Execute(Action<NodeStatus> onNodeCompleted)
    {
        _currentNodeIndex = -1;
        Sequencing.Next(_childNodes, () => ++_currentNodeIndex, NodeStatus.Success, NodeStatus.Failure, onNodeCompleted);
    }

    public void Stop() => Sequencing.StopAll(_childNodes);
}
