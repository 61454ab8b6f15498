/*
 * Compares the blackboard's cool-down room with a fixed one, viewing it without consuming so a
 * later check can read it.
 */
using Pyrelane.Game.FireStation;
using Pyrelane.Game.Operations.BehaviourTree.TreeNodes;

namespace Pyrelane.Game.Operations.ActorBehaviour.Nodes.Places;

/// <summary>Passes when the member cools down in <c>areaType</c> this time.</summary>
public sealed class AssertCooldownAreaNode(EmergencyStaffActor actor, AreaType areaType) : IBehaviourTreeNode
{
    public void Execute(Action<NodeStatus> onNodeCompleted) =>
        onNodeCompleted(actor.Blackboard.CooldownArea.View() == areaType ? NodeStatus.Success : NodeStatus.Failure);

    /// <summary>
    /// Execute reports within its own call, leaving nothing to cancel.
    /// </summary>
    public void Stop()
    {
    }
}
