using System.Numerics;
using System.Reactive;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Utilities;

namespace Pyrelane.Game.Operations.Navigation;

/// <summary>
/// How a walking figure moves over the walkable floor. A walk is pending from <see cref="SetDestination"/> until
/// exactly one of: arrival, an error, <see cref="ClearDestination"/> or the next <see cref="SetDestination"/> (the
/// last two report <see cref="NavMeshDestinationError.DestinationCancelled"/>). Failures are published, never thrown.
/// </summary>
public interface INavMeshAgent
{
    /// <summary>Walks to the floor point nearest to <paramref name="target"/> within <paramref name="maxSampleDistance"/>;
    /// a target too far off the floor is reported on <see cref="OnDestinationError"/> inside this call.</summary>
    void SetDestination(Vector3 target, float maxSampleDistance);

    /// <summary>Places the figure on the floor point nearest to <paramref name="value"/>; false leaves it where it is.</summary>
    bool SetPosition(Vector3 value, float maxSampleDistance);

    /// <summary>Places the figure on a random floor point of the area; false leaves it where it is.</summary>
    bool WarpToArea(IAreaBounds areaBounds, IRandomProvider randomProvider, float maxSampleDistance);

    IOptional<Vector3> TryGetValidRandomPointInArea(
        IAreaBounds areaBounds, IRandomProvider randomProvider, float maxSampleDistance);

    void ClearDestination();

    bool Enabled { get; set; }

    /// <summary>World units per second.</summary>
    float Speed { get; }

    /// <summary>Once per walk, from the frame step in which the figure arrives.</summary>
    IObservable<Unit> OnDestinationReached { get; }

    IObservable<NavMeshDestinationException> OnDestinationError { get; }
}
