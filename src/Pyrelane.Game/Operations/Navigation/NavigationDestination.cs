using System.Numerics;
using Pyrelane.Foundation.Optionals;

namespace Pyrelane.Game.Operations.Navigation;

/// <summary>Where a walking figure is to go, and how far off the walkable floor that point may lie.</summary>
public readonly record struct NavigationDestination
{
    private readonly bool _hasDestination;
    private readonly bool _hasMaxSamplingDistance;
    private readonly Vector3 _destination;
    private readonly float _maxSamplingDistance;

    private NavigationDestination(
        bool hasDestination, Vector3 destination, bool hasMaxSamplingDistance, float maxSamplingDistance)
    {
        _hasDestination = hasDestination;
        _destination = destination;
        _hasMaxSamplingDistance = hasMaxSamplingDistance;
        _maxSamplingDistance = maxSamplingDistance;
    }

    public IOptional<Vector3> Destination => _hasDestination ? Optional.Of(_destination) : Optional.Empty<Vector3>();

    public IOptional<float> MaxSamplingDistance =>
        _hasMaxSamplingDistance ? Optional.Of(_maxSamplingDistance) : Optional.Empty<float>();

    public static NavigationDestination Create(Vector3 destination, IOptional<float> maxSamplingDistance) =>
        new(true, destination, maxSamplingDistance.IsPresent, maxSamplingDistance.ValueOr(0f));

    public static NavigationDestination Empty() => default;
}
