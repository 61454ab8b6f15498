using Pyrelane.Foundation.Reactive;
using Pyrelane.Game.Operations.BehaviourTree.TreeNodes;
using Pyrelane.Game.Operations.Staff;

namespace Pyrelane.Game.Operations.ActorBehaviour.Nodes.Properties;

/// <summary>
/// Waits until the member leaves a state; a member already elsewhere passes at once. The node listens to the state as
/// itself through one kept listener, so the wait that every idle spell and every call begins makes nothing of its own;
/// the first change away drops the listener before the node reports.
/// </summary>
public sealed class OnExitStateNode(EmergencyStaffActor actor, EmergencyStaffState currentState) : IBehaviourTreeNode, IObserver<EmergencyStaffState>
{
    private KeptListener<EmergencyStaffState>? _listening;
    private Action<NodeStatus>? _waiting;

    public void Execute(Action<NodeStatus> onNodeCompleted)
    {
        Stop();
        _waiting = onNodeCompleted;
        // The current state is told inside, and the node may have completed, and stopped listening, there.
        (_listening ??= new KeptListener<EmergencyStaffState>(this)).Listen(actor.Model.State);
    }

    public void Stop()
    {
        _waiting = null;
        _listening?.Stop();
    }

    void IObserver<EmergencyStaffState>.OnNext(EmergencyStaffState value)
    {
        if (value == currentState || _waiting is not { } done)
            return;
        Stop();
        done(NodeStatus.Success);
    }

    void IObserver<EmergencyStaffState>.OnError(Exception error) => System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(error).Throw();

    void IObserver<EmergencyStaffState>.OnCompleted()
    {
    }
}
