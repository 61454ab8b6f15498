namespace Pyrelane.Game.Operations.BehaviourTree.TreeNodes;

/// <summary>Runs its children in order until one succeeds; fails when all failed, or when it has none.</summary>
public sealed class SelectorNode : IStructuralNode
{
    private readonly List<IBehaviourTreeNode> _childNodes = [];
    private readonly Sequencing _steps;

    public SelectorNode() => _steps = new Sequencing(_childNodes, NodeStatus.Success);


    public void AddChild(IBehaviourTreeNode child) => _childNodes.Add(child ?? throw new ArgumentNullException(nameof(child)));

    public void Execute(Action<NodeStatus> onNodeCompleted) => _steps.Start(onNodeCompleted);

    public void Stop() => Sequencing.StopAll(_childNodes);
}
