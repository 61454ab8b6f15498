namespace Pyrelane.Game.Operations.BehaviourTree.TreeNodes;

/// <summary>A structural node that always succeeds; children added to it go to the wrapped node.</summary>
public sealed class AsSuccessStructuralNode(IStructuralNode decoratedNode) : IDecoratorNode, IStructuralNode
{
    private readonly IStructuralNode _decoratedNode = decoratedNode ?? throw new ArgumentNullException(nameof(decoratedNode));
    private readonly ReportAs _report = new(NodeStatus.Success);

    public void AddChild(IBehaviourTreeNode child) => _decoratedNode.AddChild(child);

    public void Execute(Action<NodeStatus> onNodeCompleted) => _decoratedNode.Execute(_report.For(onNodeCompleted));

    public void Stop() => _decoratedNode.Stop();
}
