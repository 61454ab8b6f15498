using Pyrelane.Game.Operations.BehaviourTree.TreeNodes;
using Pyrelane.Game.Operations.Staff;

namespace Pyrelane.Game.Operations.ActorBehaviour.Nodes.Properties;

/// <summary>Moves the member on to an activity of its routine, which the crew counts follow.</summary>
public sealed class SetActivityNode(IEmergencyStaffModel model, EmergencyStaffActivity activity) : IBehaviourTreeNode
{
    public void Execute(Action<NodeStatus> onNodeCompleted)
    {
        model.SetActivity(activity);
        onNodeCompleted(NodeStatus.Success);
    }

    public void Stop()
    {
    }
}
