using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Foundation.Time;
using Pyrelane.Foundation.Time.Countdowns;
using Pyrelane.Game.Operations.BehaviourTree.TreeNodes;

namespace Pyrelane.Game.Operations.ActorBehaviour.Nodes.Waits;

/// <summary>Waits a fixed time of gameplay time, so it stands still while the game is frozen; 0 succeeds at once.</summary>
public sealed class WaitNode(TimeSpan duration, ICountdownTimerFactory countdownTimerFactory, ICustomLifecycle customLifecycle)
    : IBehaviourTreeNode
{
    // One countdown for every wait of the node, started again each time: a countdown made per wait was garbage per wait.
    private ICountdownTimer? _timer;
    private Action<NodeStatus>? _waiting;

    public void Execute(Action<NodeStatus> onNodeCompleted)
    {
        var timer = _timer ??= Made();
        timer.Cancel();
        _waiting = onNodeCompleted;
        timer.StartFromNow(duration.TotalSeconds);
    }

    public void Stop()
    {
        _waiting = null;
        _timer?.Cancel();
    }

    private ICountdownTimer Made()
    {
        var timer = countdownTimerFactory.Create(EngineTimeType.ScaledTime, customLifecycle);
        timer.OnExpire.Subscribe(Expired).AddTo(customLifecycle);
        return timer;
    }

    private void Expired()
    {
        if (_waiting is not { } done)
            return;
        _waiting = null;
        done(NodeStatus.Success);
    }

    /// <summary>Makes a wait of one duration.</summary>
    public sealed class Factory(IScope scope) : Factory<TimeSpan, WaitNode>(scope);
}
