using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.GameData.Stats;
using Pyrelane.Game.Operations.BehaviourTree;
using Pyrelane.Game.Operations.Queuing;

namespace Pyrelane.Game.Operations.ActorBehaviour;

/// <summary>
/// Uses the member's reserved point for the point's current duration, seated where the point says so. Fails at once
/// without a reserved point; a duration of 0 or less succeeds at once.
/// </summary>
public sealed class WaitInteractionNode(StaffActor actor) : IBehaviourTreeNode
{
    private readonly NodeRun _runs = new();

    public void Execute(Action<NodeStatus> onNodeCompleted)
    {
        var run = _runs.Begin();
        if (!actor.StateProvider.CurrentInteractionPoint.IsPresent)
        {
            run.Complete(onNodeCompleted, NodeStatus.Failure);
            return;
        }

        var point = actor.StateProvider.CurrentInteractionPoint.ValueOr(default(IInteractionPointModel)!);
        run.Add(actor.StateProvider.TimerProgress.OnExpire.Subscribe(() =>
        {
            if (!run.End())
                return;
            actor.StateModifier.SetSeated(false);
            onNodeCompleted(NodeStatus.Success);
        }));
        actor.StateModifier.SetSeated(point.IsSeatedInteraction);
        actor.StateModifier.InteractionTimer.StartFromNow(point.InteractDurationSeconds.Value);
    }

    /// <summary>Cuts a running interaction short; a node that is not interacting leaves the member's timer alone.</summary>
    public void Stop()
    {
        if (!_runs.IsRunning)
            return;
        _runs.End();
        actor.StateModifier.InteractionTimer.Cancel();
        actor.StateModifier.SetSeated(false);
    }

    /// <summary>Makes the node for one member.</summary>
    public sealed class Factory(IScope scope) : Factory<StaffActor, WaitInteractionNode>(scope);
}

/// <summary>Frees the member's reserved point: <see cref="NodeStatus.Failure"/> when it held none.</summary>
public sealed class ReleaseInteractionPointNode(StaffActor actor) : IBehaviourTreeNode
{
    public void Execute(Action<NodeStatus> onNodeCompleted)
    {
        if (!actor.StateProvider.CurrentInteractionPoint.IsPresent)
        {
            onNodeCompleted(NodeStatus.Failure);
            return;
        }

        actor.StateModifier.ReleaseInteractionPoint();
        onNodeCompleted(NodeStatus.Success);
    }

    public void Stop()
    {
    }

    /// <summary>Makes the node for one member.</summary>
    public sealed class Factory(IScope scope) : Factory<StaffActor, ReleaseInteractionPointNode>(scope);
}

/// <summary>
/// Keeps the member busy on its interaction timer for as many seconds as a stat of its station reads when the wait
/// begins, so that a routine can pause for a tunable time that upgrades shorten.
/// </summary>
public sealed class WaitStatDurationNode(StaffActor actor, StatType statType, IFireStationStatsModelPool stats) : IBehaviourTreeNode
{
    private readonly NodeRun _runs = new();

    public void Execute(Action<NodeStatus> onNodeCompleted)
    {
        var run = _runs.Begin();
        var seconds = stats.GetStatsModel(actor.StateProvider.FireStationId).GetStat(statType).CurrentValue.Value;
        run.Add(actor.StateProvider.TimerProgress.OnExpire.Subscribe(() => run.Complete(onNodeCompleted, NodeStatus.Success)));
        actor.StateModifier.InteractionTimer.StartFromNow(seconds);
    }

    /// <summary>Cuts a running wait short; a node that is not waiting leaves the member's timer alone.</summary>
    public void Stop()
    {
        if (!_runs.IsRunning)
            return;
        _runs.End();
        actor.StateModifier.InteractionTimer.Cancel();
    }

    /// <summary>Makes the node for one member and stat.</summary>
    public sealed class Factory(IScope scope) : Factory<StaffActor, StatType, WaitStatDurationNode>(scope);
}
