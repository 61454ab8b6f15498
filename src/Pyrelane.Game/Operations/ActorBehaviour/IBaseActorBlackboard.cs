using System.Numerics;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.Operations.BehaviourTree;

namespace Pyrelane.Game.Operations.ActorBehaviour;

/// <summary>What every walking actor's nodes pass each other: where to go and how to stand there.</summary>
public interface IBaseActorBlackboard : IActorBlackboard
{
    BlackboardItem<int> CurrentFireStationId { get; }

    BlackboardItem<Vector3> CurrentTarget { get; }

    BlackboardItem<IOptional<Quaternion>> CurrentTargetRotation { get; }

    BlackboardItem<AreaType> AreaToMove { get; }
}
