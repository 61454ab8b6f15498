using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.GameData.Stats;
using Pyrelane.Game.Operations.BehaviourTree.TreeNodes;

namespace Pyrelane.Game.Operations.ActorBehaviour.Nodes.Waits;

/// <summary>
/// Keeps the member busy on its interaction timer for as many seconds as a stat of its station reads when the wait
/// begins, so that a routine can pause for a tunable time that upgrades shorten.
/// </summary>
public sealed class WaitStatDurationNode(StaffActor actor, StatType statType, IFireStationStatsModelPool stats) : IBehaviourTreeNode
{
    private readonly TimerWait _wait = new(actor.StateProvider.TimerProgress);

    public void Execute(Action<NodeStatus> onNodeCompleted)
    {
        var seconds = stats.GetStatsModel(actor.StateProvider.FireStationId).GetStat(statType).CurrentValue.Value;
        _wait.Await(onNodeCompleted);
        actor.StateModifier.InteractionTimer.StartFromNow(seconds);
    }

    /// <summary>Cuts a running wait short; a node that is not waiting leaves the member's timer alone.</summary>
    public void Stop()
    {
        if (_wait.Cancel())
            actor.StateModifier.InteractionTimer.Cancel();
    }

    /// <summary>Makes the node for one member and stat.</summary>
    public sealed class Factory(IScope scope) : Factory<StaffActor, StatType, WaitStatDurationNode>(scope);
}
