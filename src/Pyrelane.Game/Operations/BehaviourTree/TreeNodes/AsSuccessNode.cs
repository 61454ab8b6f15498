/*
 * Passes Execute and Stop through to one wrapped node and swaps only the callback, so a sequence
 * waits for the wrapped node but carries on even when it fails.
 */
namespace Pyrelane.Game.Operations.BehaviourTree.TreeNodes;

/// <summary>Runs the wrapped node and reports <see cref="NodeStatus.Success"/> whatever it reported.</summary>
public sealed class AsSuccessNode(IBehaviourTreeNode decoratedNode) : IDecoratorNode
{
    private readonly IBehaviourTreeNode _decoratedNode = decoratedNode ?? throw new ArgumentNullException(nameof(decoratedNode));
    private readonly ReportAs _report = new(NodeStatus.Success);

    public void Execute(Action<NodeStatus> onNodeCompleted) => _decoratedNode.Execute(_report.For(onNodeCompleted));

    public void Stop() => _decoratedNode.Stop();
}
