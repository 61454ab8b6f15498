using System.Numerics;
using Pyrelane.Foundation.Optionals;

namespace Pyrelane.Game.Operations.ActorBehaviour;

/// <summary>How a walking actor's nodes move it.</summary>
public interface IBaseActorStateModifier
{
    /// <summary>Where the figure is to go; nothing halts it. Repeating the current destination notifies nobody.</summary>
    void SetDestination(IOptional<Vector3> destPosition, IOptional<float> maxSampleDistance);

    /// <summary>The facing to take on arrival; stored, not announced.</summary>
    void SetDestinationRotation(IOptional<Quaternion> targetRotation);
}
