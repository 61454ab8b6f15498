namespace Pyrelane.Game.Operations.BehaviourTree.TreeNodes;

/// <summary>
/// What a decorator hands its wrapped node instead of the caller's callback: it reports one fixed result to the callback
/// of the latest run. Made once per decorator, so a routine that runs it all day allocates nothing for it.
/// </summary>
internal sealed class ReportAs
{
    private readonly NodeStatus _result;
    private readonly Action<NodeStatus> _completed;
    private Action<NodeStatus>? _done;

    public ReportAs(NodeStatus result)
    {
        _result = result;
        _completed = Completed;
    }

    /// <summary>The callback for the wrapped node's run that reports to <paramref name="done"/>.</summary>
    public Action<NodeStatus> For(Action<NodeStatus> done)
    {
        _done = done;
        return _completed;
    }

    private void Completed(NodeStatus _) => _done?.Invoke(_result);
}
