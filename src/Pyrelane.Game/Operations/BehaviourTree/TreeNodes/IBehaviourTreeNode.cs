namespace Pyrelane.Game.Operations.BehaviourTree.TreeNodes;

/// <summary>
/// One node of a behaviour tree. A run starts with <see cref="Execute"/> and ends when the node calls its callback,
/// once, either inside <see cref="Execute"/> or later from whatever it waits for. A node is reused for later runs but
/// never started while a run is in progress. <see cref="Stop"/> abandons the run so that its callback never comes,
/// and is safe on a node that is not running.
/// </summary>
public interface IBehaviourTreeNode
{
    void Execute(Action<NodeStatus> onNodeCompleted);

    void Stop();
}
