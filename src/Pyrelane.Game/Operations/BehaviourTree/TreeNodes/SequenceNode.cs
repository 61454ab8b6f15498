namespace Pyrelane.Game.Operations.BehaviourTree.TreeNodes;

/// <summary>Runs its children in order until one fails; succeeds when all did, or when it has none.</summary>
public sealed class SequenceNode : IStructuralNode
{
    private readonly List<IBehaviourTreeNode> _childNodes = [];
    private readonly Sequencing _steps;

    public SequenceNode() => _steps = new Sequencing(_childNodes, NodeStatus.Failure);


    public void AddChild(IBehaviourTreeNode child) => _childNodes.Add(child ?? throw new ArgumentNullException(nameof(child)));

    public void Execute(Action<NodeStatus> onNodeCompleted) => _steps.Start(onNodeCompleted);

    public void Stop() => Sequencing.StopAll(_childNodes);
}
