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
    private readonly NodeRun _runs = new();

    public void Execute(Action<NodeStatus> onNodeCompleted)
    {
        customLifecycle.Reset();
        var run = _runs.Begin();
        var timer = countdownTimerFactory.Create(EngineTimeType.ScaledTime, customLifecycle);
        run.Add(timer.OnExpire.Subscribe(() => run.Complete(onNodeCompleted, NodeStatus.Success)));
        timer.StartFromNow(duration.TotalSeconds);
    }

    public void Stop()
    {
        _runs.End();
        customLifecycle.Reset();
    }

    /// <summary>Makes a wait of one duration.</summary>
    public sealed class Factory(IScope scope) : Factory<TimeSpan, WaitNode>(scope);
}
