using Pyrelane.Game.Operations.BehaviourTree.TreeNodes;

namespace Pyrelane.Game.Operations.ActorBehaviour.Nodes.Properties;

/// <summary>
/// The resume check of a routine's blocks: after a reset it fails for every block until the one of the member's current
/// activity, which ends the search; from then on every block passes.
/// </summary>
public sealed class AssertStaffInActivityNode(EmergencyStaffActor actor, EmergencyStaffActivity leadingActivity) : IBehaviourTreeNode
{
    public void Execute(Action<NodeStatus> onNodeCompleted)
    {
        if (actor.Blackboard.SearchingInitialQueue.View() && actor.Model.CurrentActivity != leadingActivity)
        {
            onNodeCompleted(NodeStatus.Failure);
            return;
        }

        actor.Blackboard.SearchingInitialQueue.Store(false);
        onNodeCompleted(NodeStatus.Success);
    }

    public void Stop()
    {
    }
}
