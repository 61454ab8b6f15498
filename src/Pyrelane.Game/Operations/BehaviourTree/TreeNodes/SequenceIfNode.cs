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
    // Made once, so a block run all day makes no callback per run.
    private readonly Action<NodeStatus> _conditionDone;
    private Action<NodeStatus>? _onNodeCompleted;

    public SequenceIfNode(IBehaviourTreeNode conditionalNode)
    {
        _conditionalNode = conditionalNode ?? throw new ArgumentNullException("condition");
        _steps = new Sequencing(_childNodes, NodeStatus.Failure);
        _conditionDone = ConditionDone;
    }


    public void AddChild(IBehaviourTreeNode child) => _childNodes.Add(child ?? throw new ArgumentNullException(nameof(child)));

    public void Execute(Action<NodeStatus> onNodeCompleted)
    {
        _onNodeCompleted = onNodeCompleted;
        _conditionalNode.Execute(_conditionDone);
    }

    // The condition completes at once in every tree we build, so only the children can be running.
    public void Stop() => Sequencing.StopAll(_childNodes);

    private void ConditionDone(NodeStatus condition)
    {
        var done = _onNodeCompleted!;
        if (condition == NodeStatus.Failure)
        {
            done(NodeStatus.Success);
            return;
        }

        _steps.Start(done);
    }
}
