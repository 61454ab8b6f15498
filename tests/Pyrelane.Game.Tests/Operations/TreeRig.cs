using Pyrelane.Foundation.Frames;
using Pyrelane.Game.Operations.BehaviourTree;
using Pyrelane.Game.Operations.BehaviourTree.TreeNodes;

namespace Pyrelane.Game.Tests.Operations;

/// <summary>A leaf that reports what it was told, now or when completed by hand, and notes each start and stop.</summary>
public sealed class ScriptedNode(string name, List<string> journal, NodeStatus? result = NodeStatus.Success) : IBehaviourTreeNode
{
    private Action<NodeStatus>? _pending;

    public bool IsRunning => _pending is not null;

    /// <summary>The result reported inside <see cref="Execute"/>, or null to wait for <see cref="Complete"/>.</summary>
    public NodeStatus? Result { get; set; } = result;

    public void Execute(Action<NodeStatus> onNodeCompleted)
    {
        journal.Add(name);
        if (Result is { } now)
            onNodeCompleted(now);
        else
            _pending = onNodeCompleted;
    }

    public void Complete(NodeStatus status)
    {
        var pending = _pending ?? throw new InvalidOperationException($"{name} is not running");
        _pending = null;
        pending(status);
    }

    public void Stop()
    {
        if (_pending is not null)
            journal.Add($"stop {name}");
        _pending = null;
    }
}

/// <summary>A blackboard that counts its resets.</summary>
public sealed class CountingBlackboard : IActorBlackboard
{
    public int Resets { get; private set; }

    public void Reset() => Resets++;
}

/// <summary>A manual frame loop in steps of one millisecond, with the tree ticker on its gameplay scheduler.</summary>
public sealed class TreeRig
{
    public TreeRig()
    {
        Loop = new ManualFrameLoop(Logger);
        Ticker = new BehaviourTreeTicker(Loop.Driver.Scheduler);
    }

    public RecordingLogger Logger { get; } = new();

    public ManualFrameLoop Loop { get; }

    public BehaviourTreeTicker Ticker { get; }

    public List<string> Journal { get; } = [];

    public ScriptedNode Leaf(string name, NodeStatus? result = NodeStatus.Success) => new(name, Journal, result);

    public BehaviourTreeBuilder Builder() => new(Ticker, Logger);

    public void Milliseconds(int count) => Loop.Step(TimeSpan.FromMilliseconds(1), count);
}
