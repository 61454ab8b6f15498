namespace Pyrelane.Game.Operations.BehaviourTree.TreeNodes;

/// <summary>
/// Runs its children as a looping sequence until its condition completes (with the condition's result) or a child
/// fails (with <see cref="NodeStatus.Failure"/>). It advances on the ticks of its own interval: on each tick it runs
/// children one after another for as long as they complete at once, and a child that completes later is followed
/// on the next tick. A pass ends at the last child; the next pass begins on the following tick.
/// </summary>
public sealed class RepeatUntil : IStructuralNode
{
    private readonly IBehaviourTreeNode _conditionalNode;
    private readonly IBehaviourTreeTicker _ticker;
    private readonly List<IBehaviourTreeNode> _childNodes = [];
    // Made once: an idle member's stroll starts a run every few seconds all day, and a callback per run was garbage.
    // Every node drops its callback when stopped, so one from a run that has ended never arrives.
    private readonly Action<NodeStatus> _childCompleted;
    private readonly Action<NodeStatus> _conditionCompleted;
    private readonly Action _executeNext;
    private int _currentNodeIndex;
    private bool _canExecuteChildren;
    private Action<NodeStatus>? _exitCallback;
    private IDisposable? _onTickDisposable;
    private bool _completedPreviousNode;
    private NodeStatus _previousNodeStatus;
    private int _run;

    public RepeatUntil(IBehaviourTreeNode conditionalNode, IBehaviourTreeTicker ticker)
    {
        _conditionalNode = conditionalNode ?? throw new ArgumentNullException("condition");
        _ticker = ticker ?? throw new ArgumentNullException(nameof(ticker));
        _childCompleted = OnNodeCompleted;
        _conditionCompleted = EndWith;
        _executeNext = ExecuteNextNode;
    }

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
        _onTickDisposable = _ticker.OnTick(_executeNext);
        _conditionalNode.Execute(_conditionCompleted);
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
            EndWith(NodeStatus.Failure);
            return;
        }

        while (true)
        {
            _currentNodeIndex = (_currentNodeIndex + 1) % _childNodes.Count;
            _completedPreviousNode = false;
            var index = _currentNodeIndex;
            _childNodes[index].Execute(_childCompleted);
            if (run != _run || !_canExecuteChildren)
                return;
            if (!_completedPreviousNode || index >= _childNodes.Count - 1)
                return;
            if (_previousNodeStatus == NodeStatus.Failure)
            {
                EndWith(NodeStatus.Failure);
                return;
            }
        }
    }

    private void OnNodeCompleted(NodeStatus result)
    {
        if (!_canExecuteChildren)
            return;
        _completedPreviousNode = true;
        _previousNodeStatus = result;
    }

    private void EndWith(NodeStatus result)
    {
        if (!_canExecuteChildren)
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
