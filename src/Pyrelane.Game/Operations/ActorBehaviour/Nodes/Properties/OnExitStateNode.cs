using Pyrelane.Game.Operations.BehaviourTree.TreeNodes;
using Pyrelane.Game.Operations.Staff;

namespace Pyrelane.Game.Operations.ActorBehaviour.Nodes.Properties;

/// <summary>
/// Waits until the member leaves a state; a member already elsewhere passes at once. The node listens to the state as
/// itself, so the wait that every idle spell and every call begins makes no filter or callback of its own; the first
/// change away drops the listener before the node reports.
/// </summary>
public sealed class OnExitStateNode(EmergencyStaffActor actor, EmergencyStaffState currentState) : IBehaviourTreeNode, IObserver<EmergencyStaffState>
{
    private Action<NodeStatus>? _waiting;
    private IDisposable? _listening;
    private int _run;

    public void Execute(Action<NodeStatus> onNodeCompleted)
    {
        Stop();
        var run = ++_run;
        _waiting = onNodeCompleted;
        // The current state is told inside the subscription, and the node may have completed, or even begun again, there.
        var listening = actor.Model.State.Subscribe(this);
        if (run == _run && _waiting is not null)
            _listening = listening;
        else
            listening.Dispose();
    }

    public void Stop()
    {
        _run++;
        _waiting = null;
        _listening?.Dispose();
        _listening = null;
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
