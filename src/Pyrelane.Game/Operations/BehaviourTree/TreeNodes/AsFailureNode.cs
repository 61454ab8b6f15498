namespace Pyrelane.Game.Operations.BehaviourTree.TreeNodes;

/// <summary>Runs the wrapped node and reports <see cref="NodeStatus.Failure"/> whatever it reported.</summary>
public sealed class AsFailureNode(IBehaviourTreeNode decoratedNode) : IDecoratorNode
{
    private readonly IBehaviourTreeNode _decoratedNode = decoratedNode ?? throw new ArgumentNullException(nameof(decoratedNode));

    public void Execute(Action<NodeStatus> onNodeCompleted) => _decoratedNode.Execute(_ => onNodeCompleted(NodeStatus.Failure));

    public void Stop() => _decoratedNode.Stop();
}
