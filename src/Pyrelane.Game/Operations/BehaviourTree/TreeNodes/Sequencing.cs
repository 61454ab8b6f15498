namespace Pyrelane.Game.Operations.BehaviourTree.TreeNodes;

/// <summary>
/// The stepping shared by the sequence, the selector and the conditional sequence: the children in order until one
/// ends with <c>stopOn</c>, then that result, or the last one when the children run out. A node keeps one and reuses
/// it at every run, so walking the children allocates nothing.
/// </summary>
internal sealed class Sequencing
{
    private readonly List<IBehaviourTreeNode> _children;
    private readonly NodeStatus _stopOn;
    private readonly Action<NodeStatus> _next;
    private Action<NodeStatus>? _done;
    private int _index;

    public Sequencing(List<IBehaviourTreeNode> children, NodeStatus stopOn)
    {
        _children = children;
        _stopOn = stopOn;
        _next = Next;
    }

    /// <summary>Runs the children from the first; with none, ends at once with the result that does not stop.</summary>
    public void Start(Action<NodeStatus> done)
    {
        _done = done;
        _index = -1;
        Next(_stopOn == NodeStatus.Failure ? NodeStatus.Success : NodeStatus.Failure);
    }

    public static void StopAll(List<IBehaviourTreeNode> children)
    {
        foreach (var child in children)
            child.Stop();
    }

    private void Next(NodeStatus previous)
    {
        var index = ++_index;
        if (previous != _stopOn && index < _children.Count)
            _children[index].Execute(_next);
        else
            _done!(previous);
    }
}
