namespace Pyrelane.Game.Operations.BehaviourTree;

/// <summary>The per-actor memory of a tree, cleared before every start.</summary>
public interface IActorBlackboard
{
    void Reset();
}
