using System.Reactive.Linq;
using Pyrelane.Game.Operations.BehaviourTree.TreeNodes;
using Pyrelane.Game.Operations.Staff;

namespace Pyrelane.Game.Operations.ActorBehaviour.Nodes.Properties;

/// <summary>Waits until the member leaves a state; a member already elsewhere passes at once.</summary>
public sealed class OnExitStateNode(EmergencyStaffActor actor, EmergencyStaffState currentState) : IBehaviourTreeNode
{
    private readonly NodeRun _runs = new();

    public void Execute(Action<NodeStatus> onNodeCompleted)
    {
        var run = _runs.Begin();
        run.Add(actor.Model.State.Where(s => s != currentState).Subscribe(_ => run.Complete(onNodeCompleted, NodeStatus.Success)));
    }

    public void Stop() => _runs.End();
}
