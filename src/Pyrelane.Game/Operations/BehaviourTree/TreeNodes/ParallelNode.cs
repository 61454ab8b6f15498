namespace Pyrelane.Game.Operations.BehaviourTree.TreeNodes;

/// <summary>
/// Starts every child in one pass and reports once <paramref name="maxResults"/> of them completed (all of them when
/// it is 0 or less): <see cref="NodeStatus.Success"/> when every reported result was a success. The rest are stopped.
/// </summary>
public sealed class ParallelNode(int maxResults) : IStructuralNode
{
    private readonly int _maxResults = maxResults;
    private readonly List<IBehaviourTreeNode> _childNodes = [];
    private readonly List<NodeStatus> _results = [];
    private readonly List<Child> _children = [];
    private Action<NodeStatus>? _onNodeCompleted;
    private int _completedCount;
    private int _run;
    private bool _reported;

    public void AddChild(IBehaviourTreeNode child)
    {
        _childNodes.Add(child ?? throw new ArgumentNullException(nameof(child)));
        _children.Add(new Child(this));
    }

    public void Execute(Action<NodeStatus> onNodeCompleted)
    {
        _results.Clear();
        _completedCount = 0;
        _reported = false;
        _onNodeCompleted = onNodeCompleted;
        var run = ++_run;
        for (var i = 0; i < _childNodes.Count; i++)
        {
            // Children started after the node reported within this pass may still complete; those are ignored.
            var child = _children[i];
            child.Run = run;
            _childNodes[i].Execute(child.Completed);
        }
    }

    public void Stop()
    {
        _run++;
        Sequencing.StopAll(_childNodes);
    }

    private void OnSingleNodeCompleted(int run, NodeStatus result)
    {
        if (run != _run || _reported)
            return;
        var onNodeCompleted = _onNodeCompleted!;
        _completedCount++;
        _results.Add(result);
        if (!ShouldStop())
            return;
        _reported = true;
        var aggregate = _results.TrueForAll(static r => r == NodeStatus.Success) ? NodeStatus.Success : NodeStatus.Failure;
        // Stopped before reporting, so a parent that starts the node again from the callback keeps its new run.
        Stop();
        onNodeCompleted(aggregate);
    }

    private bool ShouldStop() => _completedCount >= _childNodes.Count || (_maxResults >= 1 && _results.Count >= _maxResults);

    // A child's completion handler, made once with the child: a routine starts its parallel nodes all day long.
    private sealed class Child
    {
        private readonly ParallelNode _owner;

        public Child(ParallelNode owner)
        {
            _owner = owner;
            Completed = result => _owner.OnSingleNodeCompleted(Run, result);
        }

        public int Run { get; set; }

        public Action<NodeStatus> Completed { get; }
    }
}
