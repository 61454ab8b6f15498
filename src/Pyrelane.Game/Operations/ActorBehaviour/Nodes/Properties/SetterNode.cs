using Pyrelane.Game.Operations.BehaviourTree.TreeNodes;

namespace Pyrelane.Game.Operations.ActorBehaviour.Nodes.Properties;

/// <summary>A node that changes the member at once and succeeds, unless the change itself stopped the node.</summary>
public abstract class SetterNode : IBehaviourTreeNode
{
    private bool _stopped;

    public void Execute(Action<NodeStatus> onNodeCompleted)
    {
        _stopped = false;
        Apply();
        if (!_stopped)
            onNodeCompleted(NodeStatus.Success);
    }

    public void Stop() => _stopped = true;

    protected abstract void Apply();
}
