using System.Numerics;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Operations.BehaviourTree.TreeNodes;

namespace Pyrelane.Game.Operations.ActorBehaviour.Nodes.Places;

/// <summary>
/// Walks to the blackboard's target, taking it and its facing: <see cref="NodeStatus.Success"/> on arrival,
/// <see cref="NodeStatus.Failure"/> when the target cannot be reached. It listens before it sends the figure off,
/// because an unreachable target is reported inside that very call.
/// </summary>
public sealed class GoToCurrentTargetNode(BaseActor actor, float maxSampleDistance) : IBehaviourTreeNode
{
    private readonly WalkOutcome _walk = new(actor.StateProvider);
    private readonly IOptional<float> _sampleDistance = Optional.Of(maxSampleDistance);

    public void Execute(Action<NodeStatus> onNodeCompleted)
    {
        var target = actor.Blackboard.CurrentTarget.Consume();
        var rotation = actor.Blackboard.CurrentTargetRotation.Consume();
        _walk.Await(onNodeCompleted);
        actor.StateModifier.SetDestinationRotation(rotation);
        actor.StateModifier.SetDestination(Optional.Of(target), _sampleDistance);
    }

    /// <summary>Halts the figure, whether or not this node was walking it.</summary>
    public void Stop()
    {
        _walk.Cancel();
        actor.StateModifier.SetDestination(Optional.Empty<Vector3>(), Optional.Empty<float>());
        actor.StateModifier.SetDestinationRotation(Optional.Empty<Quaternion>());
    }

    /// <summary>Makes the node for one actor and sampling distance.</summary>
    public sealed class Factory(IScope scope) : Factory<BaseActor, float, GoToCurrentTargetNode>(scope);
}
