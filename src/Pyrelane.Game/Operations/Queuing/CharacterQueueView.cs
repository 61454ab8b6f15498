using System.Numerics;
using Pyrelane.Engine.World;
using Pyrelane.Foundation.Optionals;

namespace Pyrelane.Game.Operations.Queuing;

/// <summary>Where the places of one line are in the scene.</summary>
public interface ICharacterQueueView
{
    /// <summary>The point a released holder walks to before its interaction point; empty when the scene sets none.</summary>
    IOptional<Vector3> PostQueueTarget { get; }

    /// <summary>The place of the holder at <paramref name="index"/>, 0 at the front.</summary>
    Vector3 GetPositionInQueue(int index);

    /// <summary>The facing of the holder at <paramref name="index"/>: towards the front of the line.</summary>
    Quaternion GetQueueRotation(int index);

    /// <summary>The place of the holder at <paramref name="index"/>, as a destination.</summary>
    IOptional<Vector3> PlaceInQueue(int index) => Optional.Of(GetPositionInQueue(index));

    /// <summary>The facing of the holder at <paramref name="index"/>, as a destination's facing.</summary>
    IOptional<Quaternion> FacingInQueue(int index) => Optional.Of(GetQueueRotation(index));
}

/// <summary>
/// A line drawn in the scene as corner objects, front first, with its places at a fixed spacing along it; places
/// beyond the end all stand on the last corner. Lines should be straight: the facing reads a corner per index, which
/// only suits a bend if each corner is one place apart.
/// </summary>
public sealed class CharacterQueueView : Component, ICharacterQueueView
{
    private const float MinSegmentLength = 1e-5f;
    private IReadOnlyList<SceneObject> _pathCorners = [];
    // The places and facings last handed out, by index: holders step from place to place all day, and a line stands
    // still, so the same destination serves again while its point has not moved.
    private readonly List<IOptional<Vector3>> _places = [];
    private readonly List<IOptional<Quaternion>> _facings = [];
    private readonly List<IOptional<Vector3>> _postQueueTarget = [];

    /// <summary>The corners of the line, front first; at least two.</summary>
    public IReadOnlyList<SceneObject> PathCorners
    {
        get => _pathCorners;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (value.Count < 2)
                throw new ArgumentException("A line needs at least two corners", nameof(value));
            _pathCorners = [.. value];
        }
    }

    /// <summary>The distance between two places along the line.</summary>
    public float IntervalDistanceBetweenQueueSlots { get; set; } = 0.2f;

    /// <summary>The object a released holder walks to first; it must not stand on a place of the line.</summary>
    public SceneObject? PostQueueTargetObject { get; set; }

    public IOptional<Vector3> PostQueueTarget =>
        PostQueueTargetObject is { IsDestroyed: false } target ? Kept(_postQueueTarget, 0, target.Position) : Optional.Empty<Vector3>();

    public Vector3 GetPositionInQueue(int index) => FindPointAlongPath(IntervalDistanceBetweenQueueSlots * index);

    public IOptional<Vector3> PlaceInQueue(int index) => Kept(_places, index, GetPositionInQueue(index));

    public IOptional<Quaternion> FacingInQueue(int index) => Kept(_facings, index, GetQueueRotation(index));

    private static IOptional<T> Kept<T>(List<IOptional<T>> kept, int index, T value)
        where T : struct, IEquatable<T>
    {
        if (index < 0)
            return Optional.Of(value);
        while (kept.Count <= index)
            kept.Add(Optional.Empty<T>());
        var known = kept[index];
        if (known.IsPresent && known.ValueOr(default(T)).Equals(value))
            return known;
        return kept[index] = Optional.Of(value);
    }

    public Quaternion GetQueueRotation(int index)
    {
        var corners = RequireCorners();
        var i = Math.Clamp(index, 0, corners.Count - 1);
        var direction = i > 0 ? corners[i - 1].Position - corners[i].Position : corners[0].Position - corners[1].Position;
        direction = direction.Length() <= MinSegmentLength ? Vector3.Zero : Vector3.Normalize(direction);
        return direction == Vector3.Zero ? Quaternion.Identity : WorldMath.LookRotation(direction, Vector3.UnitY);
    }

    private Vector3 FindPointAlongPath(float distance)
    {
        var corners = RequireCorners();
        if (distance < 0)
            return corners[0].Position;
        for (var i = 0; i < corners.Count - 1; i++)
        {
            var from = corners[i].Position;
            var segment = corners[i + 1].Position - from;
            var length = segment.Length();
            if (distance <= length)
                return length <= MinSegmentLength ? from : from + (segment / length * distance);
            distance -= length;
        }

        return corners[^1].Position;
    }

    private IReadOnlyList<SceneObject> RequireCorners() =>
        _pathCorners.Count >= 2 ? _pathCorners : throw new InvalidOperationException($"The line on {Owner.Name} has no corners");
}
