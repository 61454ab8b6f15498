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

    /// <summary>Whether there is a point to go to; with <see cref="Point"/>, read without making an optional.</summary>
    public bool HasDestination => _hasDestination;

    /// <summary>The point to go to; the origin when there is none.</summary>
    public Vector3 Point => _destination;

    /// <summary>How far off the floor the point may lie, or <paramref name="fallback"/> when that is not said.</summary>
    public float MaxSamplingDistanceOr(float fallback) => _hasMaxSamplingDistance ? _maxSamplingDistance : fallback;

    public IOptional<Vector3> Destination => _hasDestination ? Optional.Of(_destination) : Optional.Empty<Vector3>();

    public IOptional<float> MaxSamplingDistance =>
        _hasMaxSamplingDistance ? Optional.Of(_maxSamplingDistance) : Optional.Empty<float>();

    public static NavigationDestination Create(Vector3 destination, IOptional<float> maxSamplingDistance) =>
        new(true, destination, maxSamplingDistance.IsPresent, maxSamplingDistance.ValueOr(0f));

    public static NavigationDestination Empty() => default;
}
