namespace Pyrelane.Game.Operations.BehaviourTree;

/// <summary>Runs the wrapped node and reports <see cref="NodeStatus.Success"/> whatever it reported.</summary>
public sealed class AsSuccessNode(IBehaviourTreeNode decoratedNode) : IDecoratorNode
{
    private readonly IBehaviourTreeNode _decoratedNode = decoratedNode ?? throw new ArgumentNullException(nameof(decoratedNode));

    public void Execute(Action<NodeStatus> onNodeCompleted) => _decoratedNode.Execute(_ => onNodeCompleted(NodeStatus.Success));

    public void Stop() => _decoratedNode.Stop();
}

/// <summary>Runs the wrapped node and reports <see cref="NodeStatus.Failure"/> whatever it reported.</summary>
public sealed class AsFailureNode(IBehaviourTreeNode decoratedNode) : IDecoratorNode
{
    private readonly IBehaviourTreeNode _decoratedNode = decoratedNode ?? throw new ArgumentNullException(nameof(decoratedNode));

    public void Execute(Action<NodeStatus> onNodeCompleted) => _decoratedNode.Execute(_ => onNodeCompleted(NodeStatus.Failure));

    public void Stop() => _decoratedNode.Stop();
}

/// <summary>A structural node that always succeeds; children added to it go to the wrapped node.</summary>
public sealed class AsSuccessStructuralNode(IStructuralNode decoratedNode) : IDecoratorNode, IStructuralNode
{
    private readonly IStructuralNode _decoratedNode = decoratedNode ?? throw new ArgumentNullException(nameof(decoratedNode));

    public void AddChild(IBehaviourTreeNode child) => _decoratedNode.AddChild(child);

    public void Execute(Action<NodeStatus> onNodeCompleted) => _decoratedNode.Execute(_ => onNodeCompleted(NodeStatus.Success));

    public void Stop() => _decoratedNode.Stop();
}

/// <summary>A structural node that always fails; children added to it go to the wrapped node.</summary>
public sealed class AsFailureStructuralNode(IStructuralNode decoratedNode) : IDecoratorNode, IStructuralNode
{
    private readonly IStructuralNode _decoratedNode = decoratedNode ?? throw new ArgumentNullException(nameof(decoratedNode));

    public void AddChild(IBehaviourTreeNode child) => _decoratedNode.AddChild(child);

    public void Execute(Action<NodeStatus> onNodeCompleted) => _decoratedNode.Execute(_ => onNodeCompleted(NodeStatus.Failure));

    public void Stop() => _decoratedNode.Stop();
}
