using Pyrelane.Game.Operations.BehaviourTree.TreeNodes;

namespace Pyrelane.Game.Operations.ActorBehaviour.Nodes.Places;

/// <summary>Asks which room the member cools down in this time.</summary>
public sealed class RequestCooldownAreaNode(EmergencyStaffActor actor) : IBehaviourTreeNode
{
    public void Execute(Action<NodeStatus> onNodeCompleted)
    {
        actor.Blackboard.CooldownArea.Store(actor.Model.GetNextCooldownArea());
        onNodeCompleted(NodeStatus.Success);
    }

    public void Stop()
    {
    }
}
