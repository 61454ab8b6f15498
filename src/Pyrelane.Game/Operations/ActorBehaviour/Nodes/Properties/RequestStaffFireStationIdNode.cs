using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Operations.BehaviourTree.TreeNodes;

namespace Pyrelane.Game.Operations.ActorBehaviour.Nodes.Properties;

/// <summary>Notes the member's station on the blackboard, for the nodes that look up its scene.</summary>
public sealed class RequestStaffFireStationIdNode(StaffActor actor) : IBehaviourTreeNode
{
    public void Execute(Action<NodeStatus> onNodeCompleted)
    {
        actor.Blackboard.CurrentFireStationId.Store(actor.StateProvider.FireStationId);
        onNodeCompleted(NodeStatus.Success);
    }

    public void Stop()
    {
    }

    /// <summary>Makes the node for one member.</summary>
    public sealed class Factory(IScope scope) : Factory<StaffActor, RequestStaffFireStationIdNode>(scope);
}
