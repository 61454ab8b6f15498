using Pyrelane.Game.Operations.BehaviourTree.TreeNodes;

namespace Pyrelane.Game.Operations.ActorBehaviour;

/// <summary>
/// What a walking node waits for: its actor arriving, or the walk failing. The first outcome ends the wait and drops
/// both listeners before the ending given and then the node hear it, so an outcome of a later walk never
/// reaches a wait that has ended. It listens only while it waits, so a wait begun while an earlier walk's outcome is
/// still being told first hears the next one; its handlers are made once, as a routine walks all day.
/// </summary>
internal sealed class WalkOutcome
{
    private readonly IBaseActorStateProvider _actor;
    private readonly Action<NodeStatus>? _ending;
    private readonly Action _arrived;
    private readonly Action _unreachable;
    private Action<NodeStatus>? _waiting;
    private IDisposable? _reached;
    private IDisposable? _failed;

    public WalkOutcome(IBaseActorStateProvider actor, Action<NodeStatus>? ending = null)
    {
        _actor = actor;
        _ending = ending;
        _arrived = () => Report(NodeStatus.Success);
        _unreachable = () => Report(NodeStatus.Failure);
    }

    public bool IsWaiting => _waiting is not null;

    /// <summary>Waits for the next outcome; listen before sending the actor off, as an unreachable target is reported at once.</summary>
    public void Await(Action<NodeStatus> onNodeCompleted)
    {
        Cancel();
        _waiting = onNodeCompleted;
        _reached = _actor.OnDestinationReached.Subscribe(_arrived);
        _failed = _actor.OnDestinationUnreachable.Subscribe(_unreachable);
    }

    /// <summary>Ends the wait with <paramref name="status"/>, unless it has already ended.</summary>
    public void Report(NodeStatus status)
    {
        if (_waiting is not { } done)
            return;
        Cancel();
        _ending?.Invoke(status);
        done(status);
    }

    /// <summary>Stops waiting without an outcome.</summary>
    public void Cancel()
    {
        _waiting = null;
        _reached?.Dispose();
        _failed?.Dispose();
        (_reached, _failed) = (null, null);
    }
}
