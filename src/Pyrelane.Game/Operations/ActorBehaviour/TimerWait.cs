using Pyrelane.Foundation.Time.Countdowns;
using Pyrelane.Game.Operations.BehaviourTree.TreeNodes;

namespace Pyrelane.Game.Operations.ActorBehaviour;

/// <summary>
/// What a node busy on its member's interaction timer waits for: the timer's next expiry. It listens to the timer once,
/// for as long as the member lives, as a routine waits all day. An expiry told while the timer runs again belongs to an
/// earlier wait, whose ending started this one, so it is not this wait's; the ending given hears the outcome first.
/// </summary>
internal sealed class TimerWait(ICountdownTimerState timer, Action? ending = null)
{
    private IDisposable? _listening;
    private Action<NodeStatus>? _waiting;

    public bool IsWaiting => _waiting is not null;

    /// <summary>Waits for the next expiry; listen before starting the timer, as a duration of 0 expires at once.</summary>
    public void Await(Action<NodeStatus> onNodeCompleted)
    {
        _listening ??= timer.OnExpire.Subscribe(Expired);
        _waiting = onNodeCompleted;
    }

    /// <summary>Stops waiting without an outcome; false when it was not waiting.</summary>
    public bool Cancel()
    {
        var was = _waiting is not null;
        _waiting = null;
        return was;
    }

    private void Expired()
    {
        if (_waiting is not { } done || timer.IsRunning.Value)
            return;
        _waiting = null;
        ending?.Invoke();
        done(NodeStatus.Success);
    }
}
