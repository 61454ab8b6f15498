namespace Pyrelane.Game.Operations.BehaviourTree.TreeNodes;

/// <summary>
/// A sequence guarded by a condition: when the condition fails the block is skipped with <see cref="NodeStatus.Success"/>,
/// so a routine of such blocks runs only those that apply without failing as a whole.
/// </summary>
public sealed class SequenceIfNode : IStructuralNode
{
    private readonly IBehaviourTreeNode _conditionalNode;
    private readonly List<IBehaviourTreeNode> _childNodes = [];
    private readonly Sequencing _steps;

    public SequenceIfNode(IBehaviourTreeNode conditionalNode)
    {
        _conditionalNode = conditionalNode ?? throw new ArgumentNullException("condition");
        _steps = new Sequencing(_childNodes, NodeStatus.Failure);
    }


    public void AddChild(IBehaviourTreeNode child) => _childNodes.Add(child ?? throw new ArgumentNullException(nameof(child)));

    public void Execute(Action<NodeStatus> onNodeCompleted) =>
        _conditionalNode.Execute(condition =>
        {
            if (condition == NodeStatus.Failure)
            {
                onNodeCompleted(NodeStatus.Success);
                return;
            }

            _steps.Start(onNodeCompleted);
        });

    // The condition completes at once in every tree we build, so only the children can be running.
    public void Stop() => Sequencing.StopAll(_childNodes);
}
