/*
 * Passes Execute and Stop through to one wrapped node and swaps only the callback, so the parent
 * still waits for the wrapped node to complete before it sees a failure.
 */
namespace Pyrelane.Game.Operations.BehaviourTree.TreeNodes;

/// <summary>Runs the wrapped node and reports <see cref="NodeStatus.Failure"/> whatever it reported.</summary>
public sealed class AsFailureNode(IBehaviourTreeNode decoratedNode) : IDecoratorNode
{
    private readonly IBehaviourTreeNode _decoratedNode = decoratedNode ?? throw new ArgumentNullException(nameof(decoratedNode));
    private readonly ReportAs _report = new(NodeStatus.Failure);

    public void Execute(Action<NodeStatus> onNodeCompleted) => _decoratedNode.Execute(_report.For(onNodeCompleted));

    public void Stop() => _decoratedNode.Stop();
}
