using System.Reactive;
using System.Runtime.ExceptionServices;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Game.Operations.BehaviourTree.TreeNodes;

namespace Pyrelane.Game.Operations.ActorBehaviour;

/// <summary>
/// What a walking node waits for: its actor arriving, or the walk failing. The first outcome ends the wait and drops
/// both listeners before the ending given and then the node hear it, so an outcome of a later walk never
/// reaches a wait that has ended. It listens only while it waits, so a wait begun while an earlier walk's outcome is
/// still being told first hears the next one; its handlers and listeners are made once, as a routine walks all day.
/// </summary>
internal sealed class WalkOutcome
{
    private readonly IBaseActorStateProvider _actor;
    private readonly Action<NodeStatus>? _ending;
    private readonly KeptListener<Unit> _reached;
    private readonly KeptListener<Unit> _failed;
    private Action<NodeStatus>? _waiting;

    public WalkOutcome(IBaseActorStateProvider actor, Action<NodeStatus>? ending = null)
    {
        _actor = actor;
        _ending = ending;
        _reached = new KeptListener<Unit>(new Outcome(this, NodeStatus.Success));
        _failed = new KeptListener<Unit>(new Outcome(this, NodeStatus.Failure));
    }

    public bool IsWaiting => _waiting is not null;

    /// <summary>Waits for the next outcome; listen before sending the actor off, as an unreachable target is reported at once.</summary>
    public void Await(Action<NodeStatus> onNodeCompleted)
    {
        Cancel();
        _waiting = onNodeCompleted;
        _reached.Listen(_actor.OnDestinationReached);
        _failed.Listen(_actor.OnDestinationUnreachable);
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
        _reached.Stop();
        _failed.Stop();
    }

    // Listens as itself rather than through a callback wrapped anew at each wait. Like the project's other listeners it
    // never detaches on a throw: the exception travels back to whoever told the outcome.
    private sealed class Outcome(WalkOutcome walk, NodeStatus status) : IObserver<Unit>
    {
        public void OnNext(Unit value) => walk.Report(status);

        public void OnError(Exception error) => ExceptionDispatchInfo.Capture(error).Throw();

        public void OnCompleted()
        {
        }
    }
}
