namespace Pyrelane.Game.Operations.BehaviourTree.TreeNodes;

/// <summary>
/// Runs its children as a looping sequence until its condition completes (with the condition's result) or a child
/// fails (with <see cref="NodeStatus.Failure"/>). It advances on the ticks of its own interval: on each tick it runs
/// children one after another for as long as they complete at once, and a child that completes later is followed
/// on the next tick. A pass ends at the last child; the next pass begins on the following tick.
/// </summary>
public sealed class RepeatUntil(IBehaviourTreeNode conditionalNode, IBehaviourTreeTicker ticker) : IStructuralNode
{
    private readonly IBehaviourTreeNode _conditionalNode = conditionalNode ?? throw new ArgumentNullException("condition");
    private readonly IBehaviourTreeTicker _ticker = ticker ?? throw new ArgumentNullException(nameof(ticker));
    private readonly List<IBehaviourTreeNode> _childNodes = [];
    private int _currentNodeIndex;
    private bool _canExecuteChildren;
    private Action<NodeStatus>? _exitCallback;
    private IDisposable? _onTickDisposable;
    private bool _completedPreviousNode;
    private NodeStatus _previousNodeStatus;
    private int _run;
    private Action<NodeStatus>? _childCompleted;
    private Action? _executeNext;

    public void AddChild(IBehaviourTreeNode child) => _childNodes.Add(child ?? throw new ArgumentNullException(nameof(child)));

    public void Execute(Action<NodeStatus> onNodeCompleted)
    {
        if (_childNodes.Count == 0)
            throw new InvalidOperationException($"{nameof(RepeatUntil)} needs at least one child");
        DisposeOnTick();
        _completedPreviousNode = false;
        _previousNodeStatus = NodeStatus.Success;
        _exitCallback = onNodeCompleted;
        _currentNodeIndex = -1;
        _canExecuteChildren = true;
        var run = ++_run;
        // One completion callback per run, not one per child started on every tick.
        _childCompleted = result => OnNodeCompleted(run, result);
        _onTickDisposable = _ticker.OnTick(_executeNext ??= ExecuteNextNode);
        _conditionalNode.Execute(result => EndWith(run, result));
        if (run != _run || !_canExecuteChildren)
            return;
        _completedPreviousNode = true;
        _previousNodeStatus = NodeStatus.Success;
    }

    public void Stop()
    {
        _run++;
        _canExecuteChildren = false;
        DisposeOnTick();
        _conditionalNode.Stop();
        Sequencing.StopAll(_childNodes);
    }

    private void ExecuteNextNode()
    {
        if (!_canExecuteChildren || !_completedPreviousNode)
            return;
        var run = _run;
        if (_previousNodeStatus == NodeStatus.Failure)
        {
            EndWith(run, NodeStatus.Failure);
            return;
        }

        while (true)
        {
            _currentNodeIndex = (_currentNodeIndex + 1) % _childNodes.Count;
            _completedPreviousNode = false;
            var index = _currentNodeIndex;
            _childNodes[index].Execute(_childCompleted!);
            if (run != _run || !_canExecuteChildren)
                return;
            if (!_completedPreviousNode || index >= _childNodes.Count - 1)
                return;
            if (_previousNodeStatus == NodeStatus.Failure)
            {
                EndWith(run, NodeStatus.Failure);
                return;
            }
        }
    }

    private void OnNodeCompleted(int run, NodeStatus result)
    {
        if (run != _run)
            return;
        _completedPreviousNode = true;
        _previousNodeStatus = result;
    }

    private void EndWith(int run, NodeStatus result)
    {
        if (run != _run)
            return;
        var exit = _exitCallback;
        Stop();
        exit?.Invoke(result);
    }

    private void DisposeOnTick()
    {
        _onTickDisposable?.Dispose();
        _onTickDisposable = null;
    }
}
